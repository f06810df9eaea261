using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The map's picture: layered hills with trees, themed along the climb (<see cref="MapTheme"/>), a sandy path,
/// and a sky with clouds at the top.</summary>
public static class MapLandscape
{
    private const float Width = 10f;
    // the sky's gradient is open to view, the meadow's mostly under hills
    private const float MeadowBand = 0.8f;
    private const float SkyBand = 0.16f;
    private static readonly Color Horizon = Color.FromHex("#D9F1FF");
    private static readonly Color SkyTop = Color.FromHex("#58A9F2");
    private static readonly Color Sand = Color.FromHex("#F2D49A");

    public static void Build(Transform parent, int levels)
    {
        var root = GameObject.Create("Landscape", parent).Transform;
        var bounds = MapLayout.Bounds(levels);
        var meadowTop = MapLayout.MeadowTop(levels);
        Ground(root, levels, bounds.Bottom - 1f, meadowTop, bounds.Top + 1f);
        Hills(root, levels, bounds.Bottom - 1f, meadowTop);
        var path = MapLayout.PathPoints(levels);
        Path(root, path);
        Trees(root, levels, MapLayout.AlongCurve(path, 0.3f));
        Clouds(root, meadowTop, bounds.Top);
    }

    private static void Ground(Transform root, int levels, float bottom, float meadowTop, float top)
    {
        for (var y = bottom; y < top;)
        {
            var band = y < meadowTop ? MeadowBand : SkyBand;
            var centre = y + band / 2f;
            var colour = centre < meadowTop
                ? MapTheme.GroundAt(centre, levels)
                : Color.Lerp(Horizon, SkyTop, Mathf.Clamp01((centre - meadowTop) / (top - meadowTop)));
            // a hair of overlap hides the seams between bands
            WorldKit.Sprite("Band", root, "white", new Vector2(0f, centre), new Vector2(Width, band + 0.02f), -100, colour);
            y += band;
        }
    }

    /// <summary>Rows of hills from the top of the meadow down, each nearer row drawn over the one behind it.</summary>
    private static void Hills(Transform root, int levels, float bottom, float meadowTop)
    {
        var row = 0;
        for (var y = meadowTop - 1.1f; y > bottom - 1f; y -= 2.5f, row++)
        {
            var shade = row % 2 == 0 ? Color.White : new Color(0.86f, 0.93f, 0.86f);
            var hill = WorldKit.Sprite("Hill", root, MapTheme.AtHeight(y, levels).Hill, new Vector2(row % 2 == 0 ? -0.5f : 0.5f, y), new Vector2(10.6f, 4f), -90 + row, shade);
            hill.FlipX = row % 2 == 1;
        }
    }

    /// <summary>A sandy band with stones along it, winding through the level buttons.</summary>
    private static void Path(Transform root, List<Vector2> points)
    {
        var path = GameObject.Create("Path", root).Transform;
        foreach (var p in MapLayout.AlongCurve(points, 0.16f))
            WorldKit.Sprite("Sand", path, "map_path_dot", p, new Vector2(0.74f, 0.6f), 2, Sand);
        var i = 0;
        foreach (var p in MapLayout.AlongCurve(points, 0.55f))
        {
            var wobble = new Vector2(MapLayout.Hash(i, 1) - 0.5f, MapLayout.Hash(i, 2) - 0.5f) * 0.12f;
            WorldKit.Sprite("Stone", path, "map_path_dot", p + wobble, new Vector2(0.34f, 0.28f), 3);
            i++;
        }
    }

    /// <summary>Trees on the open side of each bend, clear of the path and the buttons.</summary>
    private static void Trees(Transform root, int levels, List<Vector2> path)
    {
        var trees = GameObject.Create("Trees", root).Transform;
        for (var level = 0; level <= levels + 1; level++)
        {
            var at = MapLayout.LevelPosition(level);
            var side = at.X > 0f ? -1f : 1f;
            for (var k = 0; k < 2; k++)
            {
                var x = at.X + side * (1.9f + 1.2f * MapLayout.Hash(level, k));
                if (MathF.Abs(x) > 3.7f)
                    continue;
                var y = at.Y + (MapLayout.Hash(level, k + 7) - 0.5f) * 1.6f;
                var size = 0.9f + 0.45f * MapLayout.Hash(level, k + 3);
                if (path.Any(p => Vector2.Distance(p, new Vector2(x, y - size * 0.3f)) < 0.75f + size * 0.35f))
                    continue;
                var tree = WorldKit.Sprite("Tree", trees, MapTheme.At(Math.Min(level, levels)).Tree, new Vector2(x, y), new Vector2(size, size * 1.25f), 5);
                // lower trees stand in front
                tree.Transform.LocalPosition = tree.Transform.LocalPosition with { Z = -y * 0.01f };
            }
        }
    }

    private static void Clouds(Transform root, float meadowTop, float top)
    {
        var clouds = GameObject.Create("Clouds", root).Transform;
        var index = 0;
        for (var y = meadowTop + 1.5f; y < top - 0.5f; y += 1.8f, index++)
        {
            var size = 2.2f + 1.4f * MapLayout.Hash(index, 11);
            var cloud = WorldKit.Sprite("Cloud", clouds, "map_cloud", new Vector2(-5f + 10f * MapLayout.Hash(index, 12), y), new Vector2(size, size / 2f), 1,
                Color.White.WithAlpha(0.92f));
            var drift = cloud.GameObject.AddComponent<Drift>();
            drift.Speed = 0.1f + 0.12f * MapLayout.Hash(index, 13);
        }
    }
}
