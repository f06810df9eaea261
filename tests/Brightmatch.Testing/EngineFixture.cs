using Brightmatch.Platform;

namespace Brightmatch.Tests;

/// <summary>
/// A fresh engine per test: manual clock, seeded random source, temporary data folder, log capture, and every
/// process-wide value reset before and after.
/// </summary>
public sealed partial class EngineFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public ManualClock Clock { get; } = new();
    public HeadlessInput Input { get; } = new();
    public HeadlessAudio Audio { get; } = new();
    public HeadlessRenderer Renderer { get; } = new();
    public CaptureLogSink Log { get; } = new();
    public string DataPath { get; }
    /// <summary>The engine the fixture steps: after <see cref="Relaunch"/> the new one.</summary>
    public Engine Engine { get; private set; }

    private readonly bool _simulatedClock;

    /// <param name="simulatedClock">The engine knows its clock is simulated, as in a scripted run: its real-time waits
    /// count the fake clock's seconds.</param>
    public EngineFixture(int seed = 1234, string? assetsPath = null, bool simulatedClock = false)
    {
        _simulatedClock = simulatedClock;
        DataPath = Path.Combine(Path.GetTempPath(), "brightmatch-tests", Guid.NewGuid().ToString("N"));
        Engine = Launch(assetsPath ?? Path.Combine(AppContext.BaseDirectory, "assets"), seed);
    }

    /// <summary>Starts a new engine on the same data folder, as a second launch of the game would (with the packaged
    /// assets of the test build unless a folder is given).</summary>
    public Engine Relaunch(string? assetsPath = null) => Engine = Launch(assetsPath, 1234);

    private Engine Launch(string? assetsPath, int seed)
    {
        StaticState.ResetAll();
        PlatformLog.AddSink(Log);
        return new Engine(new EngineOptions
        {
            Clock = Clock,
            Input = Input,
            Audio = Audio,
            Renderer = Renderer,
            DataPath = DataPath,
            AssetsPath = assetsPath,
            Seed = seed,
            SimulatedClock = _simulatedClock,
        });
    }

    /// <summary>Runs one frame of <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds = Frame)
    {
        Clock.Advance(seconds);
        Engine.Step();
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame - 1e-4f);
        for (var i = 0; i < frames; i++)
            Step();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        for (var t = 0f; t < maxSeconds; t += Frame)
        {
            if (condition())
                return true;
            Step();
        }
        return condition();
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        try
        {
            if (Directory.Exists(DataPath))
                Directory.Delete(DataPath, recursive: true);
        }
        catch (IOException)
        {
            // a file still held open by a finished test is not worth failing for
        }
    }
}
