using Brightmatch.Desktop.Automation;
using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Tests;

namespace Brightmatch.Bench;

/// <summary>
/// The whole game on a headless engine, brought to a screen by an automation script (bench/scripts), with the desktop
/// renderer's draw-list collection at the engine's render point, as in the window.
/// </summary>
internal sealed class BenchScene : IDisposable
{
    private readonly EngineFixture _fixture = new(seed: 7);

    public DrawList Draw { get; } = new();
    public SceneRenderer Renderer { get; }
    public Engine Engine => _fixture.Engine;

    /// <param name="script">A script of bench/scripts, run up to its "stats-reset" line.</param>
    public BenchScene(string script)
    {
        Renderer = new SceneRenderer(Draw);
        _fixture.Renderer.OnRender = Renderer.Render;
        var lines = File.ReadAllLines(Path.Combine(ScriptFolder, script + ".txt")).TakeWhile(static l => l.Trim() != "stats-reset");
        var runner = new ScriptRunner(ScriptCommand.Parse(lines, out var error), _fixture.Input, static _ => { });
        if (error is not null)
            throw new InvalidOperationException(error);
        GameScene.Load(ObjectNames.StartScene, Step);
        while (runner.ExitCode is null)
        {
            runner.BeforeStep(_fixture.Clock.Now);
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

    public void Step() => _fixture.Step();

    public void Dispose() => _fixture.Dispose();
}
