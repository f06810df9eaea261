using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The map's picture: a sky with clouds over hazy far hills, rows of rolling hills tinted by the theme of
/// each stretch (<see cref="MapTheme"/>), trees and small decor strewn over them and a sandy path.</summary>
public static class MapLandscape
{
    public const string SkySprite = "map_sky";
    public const string PathSprite = "map_path";
    public const string StoneSprite = "map_path_dot";
    public const string CloudSprite = "map_cloud";

    // wider than the map, so the sky never shows an edge at the sides
    private const float Width = 12f;

    /// <summary>Every sprite name the landscape draws by, besides the themes' scenery.</summary>
    public static IEnumerable<string> SpriteNames =>
        MapHills.Silhouettes.Append(MapHills.FarSprite).Append(SkySprite).Append(PathSprite).Append(StoneSprite).Append(CloudSprite);

    public static void Build(Transform parent, int levels)
    {
        var root = GameObject.Create("Landscape", parent).Transform;
        var bounds = MapLayout.Bounds(levels);
        var horizon = MapLayout.MeadowTop(levels);
        WorldKit.Sprite("Sky", root, SkySprite, new Vector2(0f, (horizon - 1f + bounds.Top + 1f) / 2f), new Vector2(Width, bounds.Top - horizon + 2f), -100);
        Hills(root, levels);
        var path = MapLayout.PathPoints(levels);
        Path(root, path);
        Scenery(root, MapScenery.Layout(levels, MapLayout.AlongCurve(path, 0.16f)));
        Clouds(root, horizon, bounds.Top);
    }

    /// <summary>The rows of hills, each nearer row drawn over the one behind it.</summary>
    private static void Hills(Transform root, int levels)
    {
        var hills = GameObject.Create("Hills", root).Transform;
        var rows = MapHills.Rows(levels);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var hill = WorldKit.Sprite("Hill", hills, row.Sprite, row.Centre, row.Size, -90, row.Tint);
            hill.FlipX = row.FlipX;
            hill.Transform.LocalPosition = hill.Transform.LocalPosition with { Z = i * 0.001f };
        }
    }

    /// <summary>A sandy band with stones along it, winding through the level buttons: long overlapping pieces of
    /// sand turned along the curve, so that few of them make a smooth band.</summary>
    private static void Path(Transform root, List<Vector2> points)
    {
        var path = GameObject.Create("Path", root).Transform;
        var sand = MapLayout.AlongCurve(points, 0.3f);
        for (var k = 0; k < sand.Count; k++)
        {
            var along = sand[Math.Min(k + 1, sand.Count - 1)] - sand[Math.Max(k - 1, 0)];
            var piece = WorldKit.Sprite("Sand", path, PathSprite, sand[k], new Vector2(0.9f, 0.72f), 2);
            piece.Transform.LocalRotation = MathF.Atan2(along.Y, along.X) * 180f / MathF.PI;
        }
        var i = 0;
        foreach (var p in MapLayout.AlongCurve(points, 0.55f))
        {
            var wobble = new Vector2(MapLayout.Hash(i, 1) - 0.5f, MapLayout.Hash(i, 2) - 0.5f) * 0.12f;
            WorldKit.Sprite("Stone", path, StoneSprite, p + wobble, new Vector2(0.34f, 0.28f), 3);
            i++;
        }
    }

    private static void Scenery(Transform root, List<SceneryItem> items)
    {
        var scenery = GameObject.Create("Scenery", root).Transform;
        foreach (var item in items)
        {
            var sprite = WorldKit.Sprite("Item", scenery, item.Sprite, item.Centre, item.Size, 5);
            sprite.FlipX = item.FlipX;
            // lower things stand in front
            sprite.Transform.LocalPosition = sprite.Transform.LocalPosition with { Z = -item.Base * 0.01f };
        }
    }

    private static void Clouds(Transform root, float horizon, float top)
    {
        var clouds = GameObject.Create("Clouds", root).Transform;
        var index = 0;
        for (var y = horizon + 1.9f; y < top - 0.5f; y += 1.8f, index++)
        {
            var size = 2.2f + 1.4f * MapLayout.Hash(index, 11);
            // behind the far hills, so a low cloud sinks behind the horizon rather than floating over it
            var cloud = WorldKit.Sprite("Cloud", clouds, CloudSprite, new Vector2(-5f + 10f * MapLayout.Hash(index, 12), y), new Vector2(size, size / 2f), -95,
                Color.White.WithAlpha(0.92f));
            var drift = cloud.GameObject.AddComponent<Drift>();
            drift.Speed = 0.1f + 0.12f * MapLayout.Hash(index, 13);
        }
    }
}
