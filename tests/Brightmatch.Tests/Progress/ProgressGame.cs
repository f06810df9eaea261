using System.Numerics;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Tests.Services;
using Brightmatch.Tests.Platform;

namespace Brightmatch.Tests.Progress;

/// <summary>
/// The game scene on a fresh engine, with a packaged-assets folder of its own holding a given number of level files,
/// and the device clock fixed. <see cref="Relaunch"/> closes the game and starts it again on the same data folder.
/// </summary>
internal sealed class ProgressGame : IDisposable
{
    public const string LevelText = """
        MODE 0
        SIZE 5/5
        LIMIT 0/20
        COLOR LIMIT 4
        STARS 100/200/300
        COLLECT COUNT 0/0
        COLLECT ITEMS 0/0
        11 11 11 11 11
        11 11 11 11 11
        11 11 11 11 11
        11 11 11 11 11
        11 11 11 11 11
        """;

    private const string TargetsText = """{"targets": [{"type": "SCORE", "icon": "icon_score", "color": 0, "targetCount": 100}]}""";

    private readonly string _assets = Directory.CreateTempSubdirectory("brightmatch-assets").FullName;

    public EngineFixture Fixture { get; }
    /// <summary>The device's date and time, in UTC+8.</summary>
    public FixedDateTimeSource Clock { get; }

    public ProgressGame(int levels = 5)
    {
        Directory.CreateDirectory(System.IO.Path.Combine(_assets, "Levels"));
        Directory.CreateDirectory(System.IO.Path.Combine(_assets, "Targets"));
        for (var n = 1; n <= levels; n++)
        {
            File.WriteAllText(System.IO.Path.Combine(_assets, "Levels", n + ".txt"), LevelText);
            File.WriteAllText(System.IO.Path.Combine(_assets, "Targets", $"Level{n}.json"), TargetsText);
        }
        Fixture = new EngineFixture(assetsPath: _assets);
        Clock = FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 3, 14, 9, 30, 0));
    }

    public InitScript Init => InitScript.Instance ?? throw new InvalidOperationException("no game scene");

    public LevelsMap Map => LevelsMap.Instance ?? throw new InvalidOperationException("no map");

    public GameObject Global => GameObject.Find(ObjectNames.CanvasGlobal)!;

    public GameObject MenuPlay => Global.Transform.Find(ObjectNames.MenuPlay)!.GameObject;

    /// <summary>Builds the game scene and runs its first frames.</summary>
    public ProgressGame Start()
    {
        GameContent.Register();
        SceneManager.LoadScene(ObjectNames.GameScene);
        Step();
        Step();
        return this;
    }

    /// <summary>Quits the game (its quit moment saves) and starts it again on the same data, clock and assets.</summary>
    public ProgressGame Relaunch()
    {
        Engine.Current.Quit();
        Fixture.Relaunch(_assets);
        // the reset put the real clock back
        DeviceClock.Source = Clock;
        return Start();
    }

    /// <summary>Moves the device clock on without running frames (time in the background or with the game closed).</summary>
    public void Away(double seconds) => Clock.UtcNow = Clock.UtcNow.AddSeconds(seconds);

    /// <summary>One frame of the current engine (after a relaunch that is the new one).</summary>
    public void Step(float seconds = EngineFixture.Frame)
    {
        Fixture.Clock.Advance(seconds);
        Engine.Current.Step();
    }

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += EngineFixture.Frame)
            Step();
    }

    /// <summary>Presses and releases the pointer at window pixels over two frames.</summary>
    public void Click(Vector2 pixels)
    {
        Fixture.Input.PressPointer(pixels);
        Step();
        Fixture.Input.ReleasePointer();
        Step();
    }

    /// <summary>Clicks the centre of a world object (a level button) through the main camera.</summary>
    public void ClickWorld(Transform target)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("no camera");
        Click(camera.WorldToScreenPoint(target.Position));
    }

    /// <summary>Clicks the centre of a UI object.</summary>
    public void Tap(GameObject ui)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        ui.RectTransform!.GetCanvasCorners(corners);
        var canvas = ui.GetComponentInParent<Canvas>()!.RootCanvas;
        Click(canvas.CanvasToScreen((corners[0] + corners[2]) / 2f));
    }

    public void Dispose()
    {
        Fixture.Dispose();
        try
        {
            Directory.Delete(_assets, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
