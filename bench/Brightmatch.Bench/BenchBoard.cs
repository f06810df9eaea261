using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Bench;

/// <summary>A 9 × 9 level in play on a headless engine whose clock moves only when stepped.</summary>
internal sealed class BenchBoard : IDisposable
{
    public const float Frame = 1f / 60f;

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

    private readonly string _folder;
    private readonly ManualClock _clock = new();

    public LevelManager Level { get; }
    public AI Finder { get; }

    public BenchBoard()
    {
        _folder = Path.Combine(Path.GetTempPath(), "brightmatch-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(_folder, "Levels"));
        Directory.CreateDirectory(Path.Combine(_folder, "Targets"));
        File.WriteAllText(Path.Combine(_folder, "Levels", "1.txt"),
            "MODE 0\nSIZE 9/9\nLIMIT 0/1000000\nCOLOR LIMIT 5\nSTARS 100/200/300\n" +
            string.Concat(Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("11", 9)) + "\n", 9)));
        File.WriteAllText(Path.Combine(_folder, "Targets", "Level1.json"), """{"targets": []}""");
        StaticState.ResetAll();
        _ = new Engine(new EngineOptions { Clock = _clock, DataPath = _folder, AssetsPath = _folder, Seed = 7 });
        Level = BoardContent.CreateLevel(new GameObject("LevelManager"));
        // the hint search is measured on its own; it must not reshuffle the board under the other measurements
        EngineObject.Destroy(AI.THIS!.GameObject);
        Finder = new GameObject("finder").AddComponent<AI>();
        Level.LoadDataFromLocal(1);
        Level.CreateBoard();
        Level.ReGenLevel();
        RunUntil(() => !Level.DragBlocked && Level.gameStatus == GameState.Playing && Idle);
        Reset();
    }

    public bool Idle => !Level.CascadeRunning && Level.GetAllItems().TrueForAll(static p => !p.Busy);

    public void Step()
    {
        _clock.Advance(Frame);
        Engine.Current.Step();
    }

    public int RunUntil(Func<bool> done)
    {
        var frames = 0;
        for (; !done() && frames < 100_000; frames++)
            Step();
        return frames;
    }

    /// <summary>Back to the start pattern, every piece plain and at rest.</summary>
    public void Reset()
    {
        for (var row = 0; row < 9; row++)
        {
            var colours = Start[row].Split(' ');
            for (var col = 0; col < 9; col++)
            {
                var piece = Level.GetSquare(col, row)!.item!;
                piece.NextType = ItemsTypes.NONE;
                piece.SetKind(ItemsTypes.NONE);
                piece.SetColor(colours[col][0] - '0');
            }
        }
    }

    /// <summary>Makes the move (4, 4) to (4, 5), as a drag would, and steps until the board is stable again.</summary>
    public int PlayMove()
    {
        var piece = Level.GetSquare(4, 4)!.item!;
        piece.dragThis = true;
        piece.SwitchDirection(new Vector3(0f, 0.6f, 0f));
        return RunUntil(() => !Level.DragBlocked && Idle);
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder does no harm
        }
    }
}
