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

    private readonly ScriptRunner? _measured;

    /// <param name="script">A script of bench/scripts, run up to its "stats-reset" line; what follows it (the moves
    /// of a cascade, the drags of the map) goes on in the steps that are measured, up to its "quit".</param>
    public BenchScene(string script)
    {
        Renderer = new SceneRenderer(Draw);
        _fixture.Renderer.OnRender = Renderer.Render;
        var lines = File.ReadAllLines(Path.Combine(ScriptFolder, script + ".txt"));
        var setUp = Runner(lines.TakeWhile(static l => l.Trim() != "stats-reset"));
        var measured = lines.SkipWhile(static l => l.Trim() != "stats-reset").Skip(1).TakeWhile(static l => l.Trim() != "quit").ToList();
        _measured = measured.Exists(static l => l.Trim().Length > 0 && !l.TrimStart().StartsWith('#')) ? Runner(measured) : null;
        GameScene.Load(ObjectNames.StartScene, () => _fixture.Step());
        while (setUp.ExitCode is null)
        {
            setUp.BeforeStep(_fixture.Clock.Now);
            _fixture.Step();
        }
        if (setUp.Failure is not null)
            throw new InvalidOperationException(setUp.Failure);
    }

    /// <summary>Throws when a command of the measured part of the script did not pass (the figures would not be the scene's).</summary>
    public void CheckScript()
    {
        if (_measured?.Failure is { } failure)
            throw new InvalidOperationException(failure);
    }

    private ScriptRunner Runner(IEnumerable<string> lines)
    {
        var runner = new ScriptRunner(ScriptCommand.Parse(lines, out var error), _fixture.Input, static _ => { });
        return error is null ? runner : throw new InvalidOperationException(error);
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

    public void Step() => StepGame();

    /// <summary>Plays the script's next commands, then steps the game; returns the bytes the game's step allocated (the
    /// script's own work, which stands in for a player, is left out).</summary>
    public long StepGame()
    {
        _measured?.BeforeStep(_fixture.Clock.Now);
        return FrameBytes.During(() => _fixture.Step());
    }

    public void Dispose() => _fixture.Dispose();
}
