/*
 * Plays a script against the engine without a window, on a manual clock that this loop alone moves
 * forward. Each pass lets the runner act, advances the clock by one Frame and steps the engine,
 * until the script has an exit code, the game quits or a signal arrives.
 */
using Brightmatch.Desktop.Automation;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Desktop.Host;

/// <summary>No window: simulated time moves 1/60 s per frame, as fast as the machine allows.</summary>
internal sealed class HeadlessLoop : IGameLoop
{
    /// <summary>One frame of simulated time.</summary>
    public const double Frame = 1.0 / 60.0;

    public int Run(LoopSetup setup)
    {
        var clock = new ManualClock();
        var input = new HeadlessInput();
        var engine = new Engine(new EngineOptions { Clock = clock, Input = input, DataPath = setup.DataPath, Seed = setup.Seed, SimulatedClock = true });
        // Game dates start at the real UTC time, then follow the manual clock.
        DeviceClock.Source = new ClockDateTimeSource(clock, DateTime.UtcNow);
        var runner = new ScriptRunner(setup.Script!, input, file => Debug.LogWarning($"screenshot '{file}' needs a window; skipped in headless mode"),
            setup.Stats is null ? null : setup.Stats.Reset);
        SceneManager.LoadScene(ObjectNames.StartScene);
        while (runner.ExitCode is null && !engine.QuitRequested && !setup.QuitSignalled)
        {
            runner.BeforeStep(clock.Now);
            setup.Stats?.BeginUpdate();
            // Sixty passes make one simulated second, however long they really take.
            clock.Advance(Frame);
            engine.Step();
            // no window: a switch to full screen is made at once
            if (engine.TakeFullScreenRequest() is { } fullScreen)
                input.FullScreen = fullScreen;
            setup.Stats?.EndUpdateBeginDraw();
            setup.Stats?.EndDraw(0);
        }
        engine.Quit();
        return Finish(runner);
    }

    /// <summary>
    /// Without a runner, or when the loop ended before the script set an exit code, the result is
    /// 0.
    /// </summary>
    internal static int Finish(ScriptRunner? runner)
    {
        if (runner?.Failure is { } failure)
            Console.Error.WriteLine(failure);
        return runner?.ExitCode ?? 0;
    }
}
