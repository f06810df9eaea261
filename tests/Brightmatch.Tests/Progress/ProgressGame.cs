using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Progress;

/// <summary>
/// The game scene on a fresh engine, with a packaged-assets folder of its own holding a given number of level files,
/// and the device clock fixed. <see cref="Relaunch"/> closes the game and starts it again on the same data folder.
/// </summary>
internal sealed class ProgressGame : IDisposable
{
    private readonly AssetsFolder _assets = new();

    public EngineFixture Fixture { get; }
    /// <summary>The device's date and time, in UTC+8.</summary>
    public FixedDateTimeSource Clock { get; }

    public ProgressGame(int levels = 5)
    {
        for (var n = 1; n <= levels; n++)
            _assets.WriteLevel(n, TestLevels.Text(cols: 5, rows: 5, colours: 4, collect: TestLevels.NoCollect),
                TestLevels.Targets(TestLevels.ScoreGoal(100)));
        Fixture = new EngineFixture(assetsPath: _assets.Path);
        Clock = FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 3, 14, 9, 30, 0));
    }

    public InitScript Init => InitScript.Instance ?? throw new InvalidOperationException("no game scene");

    public LevelsMap Map => LevelsMap.Instance ?? throw new InvalidOperationException("no map");

    public GameObject Global => Find(ObjectNames.CanvasGlobal).GameObject;

    public GameObject MenuPlay => Global.Transform.Child(ObjectNames.MenuPlay).GameObject;

    /// <summary>Builds the game scene and runs its first frames.</summary>
    public ProgressGame Start()
    {
        GameScene.Load(Fixture);
        return this;
    }

    /// <summary>Quits the game (its quit moment saves) and starts it again on the same data, clock and assets.</summary>
    public ProgressGame Relaunch()
    {
        Engine.Current.Quit();
        Fixture.Relaunch(_assets.Path);
        // the reset put the real clock back
        DeviceClock.Source = Clock;
        return Start();
    }

    /// <summary>Moves the device clock on without running frames (time in the background or with the game closed).</summary>
    public void Away(double seconds) => Clock.UtcNow = Clock.UtcNow.AddSeconds(seconds);

    public void Dispose()
    {
        Fixture.Dispose();
        _assets.Dispose();
    }
}
