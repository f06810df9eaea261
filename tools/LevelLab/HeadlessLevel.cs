using Brightmatch.Board;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.LevelLab;

/// <summary>
/// One level of the real game on a headless engine: the game scene with a manual clock, a seeded random source and
/// a fresh data folder, put straight onto the level's board by the level designer's shortcut. The engine and the
/// game keep process-wide state, so only one lives in a process at a time.
/// </summary>
public sealed class HeadlessLevel : IDisposable
{
    /// <summary>Simulated time of one frame.</summary>
    public const float Frame = 1f / 60f;

    private readonly ManualClock _clock = new();
    private readonly CaptureLogSink _log = new();
    private readonly string _dataPath;
    private readonly Engine _engine;

    /// <param name="assetsPath">The packaged assets folder (levels and targets); the one next to the binaries by default.</param>
    public HeadlessLevel(int level, int seed, string? assetsPath = null)
    {
        StaticState.ResetAll();
        PlatformLog.AddSink(_log);
        _dataPath = Directory.CreateTempSubdirectory("brightmatch-lab").FullName;
        _engine = new Engine(new EngineOptions
        {
            Clock = _clock,
            DataPath = _dataPath,
            AssetsPath = assetsPath ?? DefaultAssets,
            Seed = seed,
        });
        GameContent.Register();
        Preferences.SetInt(PrefKeys.OpenLevel, level);
        Preferences.SetInt(PrefKeys.OpenLevelTest, 1);
        SceneManager.LoadScene(ObjectNames.GameScene);
        Step();
    }

    public static string DefaultAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    public LevelManager Level => LevelManager.THIS ?? throw new InvalidOperationException("no level controller");

    public GameState State => Level.gameStatus;

    /// <summary>The error lines the game logged so far (a level that does not load says why).</summary>
    public IReadOnlyList<string> Errors => [.. _log.Lines.Where(static l => l.Level >= LogLevel.Error).Select(static l => l.Message)];

    /// <summary>Simulated seconds since the level was opened.</summary>
    public double Seconds => _clock.Now;

    public void Step()
    {
        _clock.Advance(Frame);
        _engine.Step();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the simulated seconds.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    /// <summary>The board takes a move: the level is played, nothing moves and no cascade runs.</summary>
    public bool TakesMove => State == GameState.Playing && !Level.DragBlocked && !Level.CascadeRunning
        && Level.GetAllItems().TrueForAll(static p => !p.Busy);

    /// <summary>Drags the piece at a cell onto its neighbour, as a pointer drag decides it.</summary>
    public void Swap(Move move)
    {
        var piece = Level.GetSquare(move.Col, move.Row)?.item ?? throw new InvalidOperationException($"no piece at {move}");
        piece.dragThis = true;
        // press minus pointer: dragging right gives a negative x, dragging down a positive y
        piece.SwitchDirection(new System.Numerics.Vector3(move.Col - move.ToCol, move.ToRow - move.Row, 0f) * 0.6f);
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        try
        {
            Directory.Delete(_dataPath, recursive: true);
        }
        catch (IOException)
        {
            // a log file still open is not worth failing a run for
        }
    }
}
