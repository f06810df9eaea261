/*
 * Checks that the map's backdrop depends only on its inputs and that consecutive rows of hills
 * differ visibly. The first test builds the landscape under two engine seeds and compares its
 * sprite renderers as text, while the second reads the rows of hills directly, without an engine
 * fixture.
 */
using Brightmatch.Content;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Content;

[Collection(EngineCollection.Name)]
public class MapLandscapeTests
{
    private static List<string> Landscape(int seed)
    {
        using var engine = new EngineFixture(seed);
        var root = new GameObject("Map");
        MapLandscape.Build(root.Transform, 60);
        // ToList runs the query while the engine is still alive; a lazy sequence would read the
        // renderers after the fixture was disposed.
        return root.GetComponentsInChildren<SpriteRenderer>().Select(r => $"{r.Sprite} {r.Transform.Position} {r.Size} {r.FlipX} {r.Color}").ToList();
    }

    [Fact]
    public void The_landscape_is_the_same_at_every_launch_whatever_the_random_source()
    {
        var first = Landscape(1);
        Assert.Equal(first, Landscape(987));
        Assert.Contains(first, s => s.StartsWith("map_tree_birch ", StringComparison.Ordinal));
    }

    [Fact]
    public void Neighbouring_rows_of_hills_never_look_alike()
    {
        var rows = MapHills.Rows(60);
        for (var i = 1; i < rows.Count; i++)
        {
            var (a, b) = (rows[i - 1], rows[i]);
            // The same sprite may follow itself as long as it is mirrored or its centre has moved
            // sideways by at least 0.3.
            Assert.False(a.Sprite == b.Sprite && a.FlipX == b.FlipX && MathF.Abs(a.Centre.X - b.Centre.X) < 0.3f, $"rows {i - 1} and {i} are alike");
        }
        Assert.Equal(3, rows.Select(r => r.Sprite).Where(s => s != MapHills.FarSprite).Distinct().Count());
    }
}
