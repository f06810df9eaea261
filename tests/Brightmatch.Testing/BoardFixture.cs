using Brightmatch.Board;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Board;

/// <summary>
/// An engine with a level controller and the board content, reading levels from a fresh assets folder that the
/// test writes (or from the packaged assets).
/// </summary>
public sealed class BoardFixture : IDisposable
{
    private readonly AssetsFolder? _assets;

    public EngineFixture F { get; }
    public LevelManager Level { get; }
    public CaptureLogSink Log => F.Log;

    /// <param name="packaged">Read the game's packaged levels instead of the test's own.</param>
    public BoardFixture(int seed = 1234, bool packaged = false, bool sound = false)
    {
        if (!packaged)
            _assets = new AssetsFolder();
        F = new EngineFixture(seed, _assets?.Path);
        var host = new GameObject("LevelManager");
        if (sound)
        {
            host.AddComponent<AudioSource>().PlayOnAwake = false;
            host.AddComponent<SoundBank>();
        }
        Level = BoardContent.CreateLevel(host);
    }

    public void WriteLevel(int number, string text, string? targets = TestLevels.NoTargets) =>
        (_assets ?? throw new InvalidOperationException("the packaged levels are read-only")).WriteLevel(number, text, targets);

    /// <summary>Writes level 1 and loads it.</summary>
    public void Load(string text, string? targets = TestLevels.NoTargets)
    {
        WriteLevel(1, text, targets);
        Level.currentLevel = 1;
        Level.LoadDataFromLocal(1);
    }

    /// <summary>Loads a level and builds its cells (no pieces yet).</summary>
    public void Build(string text, string? targets = TestLevels.NoTargets)
    {
        Load(text, targets);
        if (!Level.levelLoaded)
            throw new InvalidOperationException("the level did not load:\n" + string.Join("\n", Log.Messages));
        Level.CreateBoard();
    }

    /// <summary>Fills the built board without matches and waits for the fill to end.</summary>
    public void Fill()
    {
        Level.ReGenLevel();
        if (!F.RunUntil(() => !Level.DragBlocked, 5f))
            throw new TimeoutException("the fill did not end");
    }

    /// <summary>Paints pieces in the <see cref="BoardText"/> notation.</summary>
    public void Paint(params string[] rows) => BoardText.Paint(F, Level, rows);

    public IEnumerable<Square> Cells => Level.squaresArray.Where(static s => s is not null).Select(static s => s!);

    public IReadOnlyList<string> ErrorLines => Log.Lines.Where(static l => l.Level >= LogLevel.Error).Select(static l => l.Message).ToList();

    public void Dispose()
    {
        F.Dispose();
        _assets?.Dispose();
    }
}
