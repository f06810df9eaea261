using BenchmarkDotNet.Attributes;

namespace Brightmatch.Bench;

/// <summary>The renderer's draw-list collection at the engine's render point, on the map and on a level in play.</summary>
[MemoryDiagnoser]
public class CollectBenchmarks
{
    private BenchScene _scene = null!;

    [Params("map", "level")]
    public string Screen { get; set; } = "map";

    [GlobalSetup]
    public void Setup() => _scene = new BenchScene(Screen);

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public int Collect()
    {
        _scene.Renderer.Render(_scene.Engine);
        return _scene.Draw.Count;
    }
}
