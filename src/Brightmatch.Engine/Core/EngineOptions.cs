namespace Brightmatch.Platform;

/// <summary>What an engine is built from: its backends, folders and random seed.</summary>
public sealed class EngineOptions
{
    public IClock Clock { get; init; } = new StopwatchClock();
    public IInputBackend Input { get; init; } = new HeadlessInput();
    public IRenderer Renderer { get; init; } = new HeadlessRenderer();
    public IAudioBackend Audio { get; init; } = new HeadlessAudio();

    /// <summary>The persistent data folder; null picks the default (see <see cref="Application.DefaultDataPath"/>).</summary>
    public string? DataPath { get; init; }

    /// <summary>The packaged read-only assets folder; null means "assets" next to the binaries.</summary>
    public string? AssetsPath { get; init; }

    /// <summary>Seed of the shared random source; null for an unseeded game.</summary>
    public int? Seed { get; init; }

    /// <summary>The clock runs faster than the wall clock (scripted runs): the real-time waits of
    /// <see cref="Engine.Delay"/> count its seconds instead of the wall clock's.</summary>
    public bool SimulatedClock { get; init; }
}
