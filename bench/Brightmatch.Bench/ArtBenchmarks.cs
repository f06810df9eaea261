using BenchmarkDotNet.Attributes;
using Brightmatch.Desktop.Art;

namespace Brightmatch.Bench;

/// <summary>The start-up's art before the upload: every sprite painted, converted to bytes and given its mip levels,
/// in parallel as the game does it.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 8)]
public class ArtBenchmarks
{
    private readonly SpriteRegistry _registry = SpritePainters.CreateRegistry();

    [Benchmark]
    public int PrepareEverySprite() => SpriteAtlas.Prepare(_registry).Length;
}
