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

    public int Run(LoopSetup setup)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Brightmatch");
        Raylib.SetTargetFPS(setup.SimulatedClock ? 0 : 60);
        // Escape is the game's back key, not a way out
        Raylib.SetExitKey(KeyboardKey.Null);
        try
        {
            return RunInWindow(setup);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int RunInWindow(LoopSetup setup)
    {
        // GPU resources go before the window does
        using var atlas = new SpriteAtlas(name => Debug.LogWarning($"missing sprite '{name}'"));
        using var fonts = new FontCache(message => Debug.Log(message));
        // simulated time runs faster than sound can be played: a simulated clock is silent
        using var audio = setup.SimulatedClock ? null : new RaylibAudioBackend(message => Debug.LogWarning(message));
        var draw = new DrawList();
        var renderer = new SceneRenderer(draw);
        var painter = new DrawListPainter(atlas.Get, new TextPainter(fonts.FontFor));
        var scriptInput = setup.Script is null ? null : new HeadlessInput();
        var simulated = setup.SimulatedClock ? new ManualClock() : null;
        var clock = (IClock?)simulated ?? new StopwatchClock();
        var engine = new Engine(new EngineOptions
        {
            Clock = clock,
            Input = scriptInput is null ? new RaylibInput() : new ScriptInput(scriptInput),
            Renderer = renderer,
            Audio = audio ?? (IAudioBackend)new HeadlessAudio(),
            DataPath = setup.DataPath,
            Seed = setup.Seed,
        });
        string? screenshot = null;
        var runner = setup.Script is null || scriptInput is null ? null : new ScriptRunner(setup.Script, scriptInput, file => screenshot = file);
        SceneManager.LoadScene(ObjectNames.StartScene);

        while (!engine.QuitRequested && runner?.ExitCode is null)
        {
            runner?.BeforeStep(clock.Now);
            var paint = simulated is null || screenshot is not null;
            renderer.Collecting = paint;
            setup.Stats?.BeginUpdate();
            simulated?.Advance(HeadlessLoop.Frame);
            engine.Step();
            setup.Stats?.EndUpdateBeginDraw();
            if (!paint)
            {
                // nobody looks at this frame: keep the window answering and go on
                Raylib.PollInputEvents();
                setup.Stats?.EndDraw();
                continue;
            }
            Raylib.BeginDrawing();
            painter.Paint(draw);
            // flushed here so draw time leaves out the wait for the next frame inside EndDrawing
            Rlgl.DrawRenderBatchActive();
            setup.Stats?.EndDraw();
            if (screenshot is not null)
            {
                Screenshot.Save(screenshot);
                screenshot = null;
            }
            Raylib.EndDrawing();
        }
        engine.Quit();
        return HeadlessLoop.Finish(runner);
    }
}
