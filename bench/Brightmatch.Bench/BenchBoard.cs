using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Tests;
using Brightmatch.Tests.Board;

namespace Brightmatch.Bench;

/// <summary>A 9 × 9 level in play on a headless engine whose clock moves only when stepped.</summary>
internal sealed class BenchBoard : IDisposable
{
    /// <summary>A stable 9 × 9 board of five colours where (4, 4) to (4, 5) makes a line of three.</summary>
    private static readonly string[] Start =
    [
        "0 1 2 3 4 0 1 2 3",
        "1 2 3 4 0 1 2 3 4",
        "2 3 4 0 1 2 3 4 0",
        "3 4 0 1 2 3 4 0 1",
        "4 0 1 3 2 3 0 1 2",
        "0 1 2 2 3 2 1 2 3",
        "1 2 3 4 0 1 2 3 4",
        "2 3 4 0 1 2 3 4 0",
        "3 4 0 1 2 3 4 0 1",
    ];

    // the level's own hint finder is gone: the hint search is measured on its own and must not reshuffle the board
    // under the other measurements
    private readonly PlayBoard _board = new(seed: 7, sound: false);

    public LevelManager Level => _board.Level;
    public AI Finder { get; }

    public BenchBoard()
    {
        Finder = new GameObject("finder").AddComponent<AI>();
        _board.Start(TestLevels.Text(cols: 9, rows: 9, limit: 1_000_000));
        Reset();
    }

    public bool Idle => _board.Settled;

    public void Step() => _board.F.Step();

    public int RunUntil(Func<bool> done)
    {
        var frames = 0;
        for (; !done() && frames < 100_000; frames++)
            Step();
        return frames;
    }

    /// <summary>Back to the start pattern, every piece plain and at rest.</summary>
    public void Reset() => BoardText.Paint(_board.F, Level, Start);

    /// <summary>Starts the move (4, 4) to (4, 5), as a drag would.</summary>
    public void StartMove() => _board.Swap(4, 4, 4, 5);

    /// <summary>Makes the move and steps until the board is stable again.</summary>
    public int PlayMove()
    {
        StartMove();
        return RunUntil(() => !Level.DragBlocked && Idle);
    }

    public void Dispose() => _board.Dispose();
}
