using BenchmarkDotNet.Attributes;

namespace Brightmatch.Bench;

/// <summary>A whole frame (the engine's step with the renderer's draw-list collection in it), and the collection on its
/// own, on the map and on a level in play.</summary>
[MemoryDiagnoser]
public class ScreenBenchmarks
{
    private BenchScene _scene = null!;

    [Params("map", "level")]
    public string Screen { get; set; } = "map";

    [GlobalSetup]
    public void Setup() => _scene = new BenchScene(Screen);

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void Frame() => _scene.Step();

    [Benchmark]
    public int Collect()
    {
        _scene.Renderer.Render(_scene.Engine);
        return _scene.Draw.Count;
    }
}
