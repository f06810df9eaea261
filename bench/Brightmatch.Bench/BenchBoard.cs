using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Tests;
using Brightmatch.Tests.Board;

namespace Brightmatch.Bench;

/// <summary>
/// A square level of five colours in play on a headless engine whose clock moves only when stepped, laid out in one of
/// the <see cref="BenchLayout"/>s: a board with one move, one without any, or one whose move sets off a chain of
/// special pieces. The move, where there is one, swaps the middle cell with the one below it.
/// </summary>
internal sealed class BenchBoard : IDisposable
{
    // the level's own hint finder is gone: the hint search is measured on its own and must not reshuffle the board
    // under the other measurements
    private readonly PlayBoard _board = new(seed: 7, sound: false);
    private readonly string[] _layout;

    public LevelManager Level => _board.Level;
    public AI Finder { get; }
    public int Size { get; }

    public BenchBoard(int size = 9, BenchLayout layout = BenchLayout.OneMove)
    {
        Size = size;
        _layout = BenchLayouts.Rows(size, layout);
        Finder = new GameObject("finder").AddComponent<AI>();
        _board.Start(TestLevels.Text(cols: size, rows: size, limit: 1_000_000));
        Reset();
        if (Level.GetMatches().Count != 0 || Finder.FindMove(Level) == (layout == BenchLayout.NoMove))
            throw new InvalidOperationException($"the {size} × {size} {layout} layout is not what it says");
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

    /// <summary>Back to the layout, every piece at rest.</summary>
    public void Reset() => BoardText.Paint(_board.F, Level, _layout);

    /// <summary>Starts the move, as a drag would.</summary>
    public void StartMove() => _board.Swap(Size / 2, Size / 2, Size / 2, Size / 2 + 1);

    /// <summary>Makes the move and steps until the board is stable again.</summary>
    public int PlayMove()
    {
        StartMove();
        return RunUntil(() => !Level.DragBlocked && Idle);
    }

    public void Dispose() => _board.Dispose();
}
