using BenchmarkDotNet.Attributes;
using Brightmatch.Desktop.Art;

namespace Brightmatch.Bench;

/// <summary>The art before the upload: every sprite painted, converted to bytes, extruded into its atlas cell and given
/// its mip levels, in parallel.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 8)]
public class ArtBenchmarks
{
    private readonly IReadOnlyList<SpriteDef> _sprites = SpritePainters.CreateRegistry().Sprites;
    private readonly AtlasLayout _layout;

    public ArtBenchmarks() => _layout = SpriteAtlas.Plan(_sprites, SpriteAtlas.PageBudget);

    [Benchmark]
    public long BakeEverySprite()
    {
        var bytes = 0L;
        Parallel.For(0, _sprites.Count, i => Interlocked.Add(ref bytes, AtlasCell.Build(_sprites[i].Render(), _layout.Slots[i], _layout).Length));
        return bytes;
    }
}
