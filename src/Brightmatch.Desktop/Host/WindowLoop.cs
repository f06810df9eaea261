using Brightmatch.Desktop.Art;
using Brightmatch.Desktop.Audio;
using Brightmatch.Desktop.Automation;
using Brightmatch.Desktop.Input;
using Brightmatch.Desktop.Rendering;
using Brightmatch.Desktop.Text;
using Brightmatch.Platform;
using Brightmatch.Services;
using Raylib_cs;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// The native window: 540 × 960, resizable, 60 frames per second, the real clock; or, for scripted tests, a simulated
/// clock at 1/60 s a frame with no frame cap, drawing only the frames a screenshot looks at.
/// </summary>
internal sealed class WindowLoop : IGameLoop
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>What every OpenGL 3.3 driver takes, where the driver cannot be asked.</summary>
    private const int MinimumTextureSide = 1024;

    public int Run(LoopSetup setup)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var window = new WindowKeeper(setup.DataPath);
        var keepsBackBuffer = OpenWindow(setup.Options.Msaa switch { true => MsaaMode.On, false => MsaaMode.Off, null => GraphicsSettings.Msaa() },
            window.OpeningSize(setup.Options.WindowSize, setup.Options.WindowSizeGiven));
        window.Opened(setup.Options.WindowSizeGiven);
        try
        {
            return RunInWindow(setup, window, keepsBackBuffer);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Opens the window, multisampled unless the mode or a software renderer says otherwise; true when its
    /// back buffer keeps the last frame (<see cref="SoftwareGl.KeepsBackBuffer"/>).</summary>
    private static bool OpenWindow(MsaaMode mode, (int Width, int Height) size)
    {
        var msaa = SoftwareGl.WantsMsaa(mode, SoftwareGl.ExpectedHere());
        InitWindow(msaa, size);
        var renderer = SoftwareGl.CurrentRenderer();
        if (msaa && mode == MsaaMode.Auto && SoftwareGl.IsSoftware(renderer))
        {
            // software after all (a virtual screen on a machine with a GPU): open it again without
            Raylib.CloseWindow();
            msaa = false;
            InitWindow(msaa, size);
        }
        Debug.Log($"graphics: {renderer ?? "unknown renderer"}, anti-aliasing {(msaa ? "on" : "off")}");
        return SoftwareGl.KeepsBackBuffer(renderer, msaa);
    }

    private static void InitWindow(bool msaa, (int Width, int Height) size)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(size.Width, size.Height, "Brightmatch");
        HighDpiWindow.FitToMonitor(size);
        WindowIcon.Set();
        // Escape is the game's back key, not a way out
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    private static int RunInWindow(LoopSetup setup, WindowKeeper window, bool keepsBackBuffer)
    {
        // GPU resources go before the window does
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var maxTexture = OpenGl.MaxTextureSide() ?? MinimumTextureSide;
        using var atlas = new SpriteAtlas(SpritePainters.CreateRegistry(), maxTexture, name => Debug.LogWarning(name), WindowDetail());
        Debug.Log($"sprites: {atlas.Describe()} (textures up to {maxTexture} px here)");
        using var fonts = new FontCache(message => Debug.Log(message));
        var fontsDone = watch.Elapsed;
        // simulated time runs faster than sound can be played: a simulated clock is silent
        using var audio = setup.SimulatedClock ? null : SynthesisedAudio.ForGame(RaylibAudioDevice.Open(message => Debug.LogWarning(message)), message => Debug.LogWarning(message));
        var startUp = new StartUp(atlas, audio, watch, fontsDone);
        var draw = new DrawList();
        var renderer = new SceneRenderer(draw);
        using var downloads = new DownloadedTextures();
        using var painter = new DrawListPainter(atlas, new TextPainter(new RaylibText(fonts)), downloads, setup.Options.StillFrames, keepsBackBuffer);
        var scriptInput = setup.Script is null ? null : new HeadlessInput();
        var windowInput = scriptInput is null ? new RaylibInput() : null;
        var simulated = setup.SimulatedClock ? new ManualClock() : null;
        var clock = (IClock?)simulated ?? new StopwatchClock();
        var engine = new Engine(new EngineOptions
        {
            Clock = clock,
            Input = windowInput ?? (IInputBackend)new ScriptInput(scriptInput!),
            Renderer = renderer,
            Audio = audio ?? (IAudioBackend)new HeadlessAudio(),
            DataPath = setup.DataPath,
            Seed = setup.Seed,
            SimulatedClock = simulated is not null,
        });
        if (simulated is not null)
            DeviceClock.Source = new ClockDateTimeSource(simulated, DateTime.UtcNow);
        string? screenshot = null;
        var runner = setup.Script is null || scriptInput is null ? null : new ScriptRunner(setup.Script, scriptInput, file => screenshot = file,
            setup.Stats is null ? null : setup.Stats.Reset);
        SceneManager.LoadScene(ObjectNames.StartScene);

        var fps = setup.Options.FramesPerSecond;
        var pacer = simulated is null && fps > 0 ? new FramePacer(fps) : null;
        var repaint = new RepaintPolicy(simulated is not null, everyFrame: fps == 0);
        var rest = new RestGate(enabled: pacer is not null);
        var activity = new WindowActivity();
        var wallClock = new StopwatchClock();
        Action? sample = windowInput is null ? null : windowInput.Sample;
        var pollBetween = windowInput?.NeedsPollingBetweenFrames == true;
        var lastInput = 0.0;
        while (!engine.QuitRequested && runner?.ExitCode is null && !setup.QuitSignalled)
        {
            // a click or key let go again while the last frame waited shows in no state, only in the input's queue
            var input = activity.Read() || windowInput?.HasQueued == true;
            if (activity.WindowChanged)
            {
                repaint.Invalidate();
                if (atlas.FollowDetail(WindowDetail()))
                    Debug.Log($"sprites: the window needs more detail, painted again: {atlas.Describe()}");
            }
            if (!rest.Steps(input, idle: wallClock.Now - lastInput >= RepaintPolicy.IdleAfter))
            {
                RestingFrame(setup.Stats, audio, startUp);
                pacer?.Wait(sample, pollBetween);
                continue;
            }
            runner?.BeforeStep(clock.Now);
            renderer.Collecting = repaint.Collects(screenshot is not null);
            setup.Stats?.BeginUpdate();
            simulated?.Advance(HeadlessLoop.Frame);
            engine.Step();
            // F11 is the desktop's full-screen key; the layout follows the new window size by itself
            window.AfterFrame(engine, f11: scriptInput is null && Platform.Input.GetKeyDown(KeyCode.F11));
            setup.Stats?.EndUpdateBeginDraw();
            // a script's taps are input as the window's are
            if (input || engine.InputState.Active)
                lastInput = wallClock.Now;
            var paint = repaint.Paints(draw, wallClock.Now, screenshot is not null, lastInput);
            if (paint)
            {
                Paint(painter, draw, ref screenshot);
                repaint.Painted(draw, wallClock.Now);
            }
            else
            {
                // nothing new to see: keep the window answering and go on
                Raylib.PollInputEvents();
            }
            setup.Stats?.EndDraw(paint ? draw.Count : 0);
            if (paint)
                setup.Stats?.Textures(painter.TextureChanges, painter.SpriteChanges);
            rest.Stepped(paint);
            startUp.AfterFrame();
            pacer?.Wait(sample, pollBetween);
        }
        window.Save();
        engine.Quit();
        return HeadlessLoop.Finish(runner);
    }

    /// <summary>The detail the art needs in the window as it is now, in the screen's pixels.</summary>
    private static float WindowDetail()
    {
        var density = DisplayScale.Density(Raylib.GetWindowScaleDPI());
        return PaintScale.For((int)(Raylib.GetScreenWidth() * density), (int)(Raylib.GetScreenHeight() * density));
    }

    /// <summary>A frame at rest that does not step the game: the music is fed, the window's events polled.</summary>
    private static void RestingFrame(FrameStats? stats, SynthesisedAudio? audio, StartUp startUp)
    {
        stats?.BeginUpdate();
        audio?.Update();
        stats?.EndUpdateBeginDraw();
        Raylib.PollInputEvents();
        stats?.EndDraw(0);
        startUp.AfterFrame();
    }

    private static void Paint(DrawListPainter painter, DrawList draw, ref string? screenshot)
    {
        Raylib.BeginDrawing();
        painter.Paint(draw);
        if (screenshot is not null)
        {
            // the picture is read back from the frame being drawn
            Rlgl.DrawRenderBatchActive();
            Screenshot.Save(screenshot);
            screenshot = null;
        }
        Raylib.EndDrawing();
    }
}
