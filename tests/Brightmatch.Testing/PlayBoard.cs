using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Tests.Board;

/// <summary>
/// A level in play on a headless engine: a board built from a level text, filled and in <see cref="GameState.Playing"/>,
/// with a camera and a sound bank, pieces painted to order and swaps made as a drag would make them.
/// </summary>
public sealed class PlayBoard : IDisposable
{
    public BoardFixture B { get; }
    public EngineFixture F => B.F;
    public LevelManager Level => B.Level;
    public Camera Camera { get; }

    /// <param name="hints">Keep the hint finder (it reshuffles a board without moves).</param>
    /// <param name="sound">Give the level its sound bank.</param>
    public PlayBoard(int seed = 1234, bool hints = false, bool sound = true)
    {
        B = new BoardFixture(seed, sound: sound);
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = 6.4f;
        if (!hints)
            EngineObject.Destroy(AI.THIS!.GameObject);
        F.Step();
    }

    /// <summary>Loads the level, builds and fills its board and waits until it is played.</summary>
    public void Start(string levelText, string targets = TestLevels.NoTargets)
    {
        B.Build(levelText, targets);
        B.Fill();
        if (!F.RunUntil(() => !Level.DragBlocked && Level.gameStatus == GameState.Playing && Settled, 10f))
            throw new TimeoutException("the board did not start: " + Unsettled());
    }

    /// <summary>Paints pieces in the <see cref="BoardText"/> notation and runs a frame.</summary>
    public void Paint(params string[] rows)
    {
        BoardText.Paint(F, Level, rows);
        F.Step();
    }

    public Item? At(int col, int row) => BoardText.PieceAt(Level, col, row);

    /// <summary>The piece at (col, row), which must be there.</summary>
    public Item Piece(int col, int row) => At(col, row) ?? throw new InvalidOperationException($"no piece at ({col}, {row})");

    /// <summary>Drags the piece at (col, row) one cell towards (toCol, toRow), as a pointer drag decides it.</summary>
    public void Swap(int col, int row, int toCol, int toRow)
    {
        var piece = Piece(col, row);
        piece.dragThis = true;
        // press minus pointer: dragging right gives a negative x, dragging down a positive y
        piece.SwitchDirection(new Vector3(col - toCol, toRow - row, 0f) * 0.6f);
    }

    /// <summary>No swap, cascade or piece is still at work.</summary>
    public bool Settled => !Level.CascadeRunning && Level.GetAllItems().TrueForAll(static p => !p.Busy);

    /// <summary>Runs until the move is over: the board unblocked and everything at rest.</summary>
    public void Settle(float maxSeconds = 30f)
    {
        if (!F.RunUntil(() => !Level.DragBlocked && Settled, maxSeconds))
            throw new TimeoutException("the board did not settle: " + Unsettled());
    }

    /// <summary>What keeps the board from being at rest.</summary>
    public string Unsettled() =>
        $"blocked {Level.DragBlocked}, cascade {Level.CascadeRunning}, state {Level.gameStatus}; " + string.Join("; ",
            Level.GetAllItems().Where(static p => p.Busy).Select(static p =>
                $"{p.Name} ({p.square.col}, {p.square.row}) {p.currentType} next {p.NextType} destroying {p.destroying} falling {p.falling} " +
                $"appeared {p.appeared} finished {p.animationFinished} clip {p.Animator?.CurrentClip}"));

    /// <summary>The board in the <see cref="BoardText"/> notation, "." where a cell holds no piece.</summary>
    public string[] Colours() => BoardText.Read(Level);

    public IEnumerable<string> Sounds => F.Audio.OneShots.Select(static s => s.Clip);

    public void Dispose() => B.Dispose();
}
