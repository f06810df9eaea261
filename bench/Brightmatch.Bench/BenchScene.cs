using Brightmatch.Content;
using Brightmatch.Desktop.Automation;
using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Bench;

/// <summary>
/// The whole game on a headless engine, brought to a screen by an automation script (bench/scripts), with the desktop
/// renderer's draw-list collection at the engine's render point, as in the window.
/// </summary>
internal sealed class BenchScene : IDisposable
{
    private const double Frame = 1.0 / 60.0;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brightmatch-bench-" + Guid.NewGuid().ToString("N"));
    private readonly ManualClock _clock = new();

    public DrawList Draw { get; } = new();
    public SceneRenderer Renderer { get; }
    public Engine Engine { get; }

    /// <param name="script">A script of bench/scripts run until its "stats-reset" line.</param>
    public BenchScene(string script)
    {
        StaticState.ResetAll();
        GameContent.Register();
        var input = new HeadlessInput();
        Renderer = new SceneRenderer(Draw);
        Engine = new Engine(new EngineOptions { Clock = _clock, Input = input, Renderer = Renderer, DataPath = _folder, Seed = 7 });
        var lines = File.ReadAllLines(Path.Combine(ScriptFolder, script + ".txt")).TakeWhile(static l => l.Trim() != "stats-reset");
        var runner = new ScriptRunner(ScriptCommand.Parse(lines, out var error), input, static _ => { });
        if (error is not null)
            throw new InvalidOperationException(error);
        SceneManager.LoadScene(ObjectNames.StartScene);
        while (runner.ExitCode is null)
        {
            runner.BeforeStep(_clock.Now);
            Step();
        }
        if (runner.Failure is not null)
            throw new InvalidOperationException(runner.Failure);
    }

    private static string ScriptFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Brightmatch.slnx")))
                    return Path.Combine(dir.FullName, "bench", "scripts");
            throw new InvalidOperationException("repository root not found");
        }
    }

    public void Step()
    {
        _clock.Advance(Frame);
        Engine.Step();
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        try
        {
            if (Directory.Exists(_folder))
                Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder does no harm
        }
    }
}
