using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Content;

/// <summary>
/// Where things stand on the map: the level buttons climb a winding path from the bottom, a meadow of hills below
/// a strip of sky at the top. All in world units; the map is 8 units wide.
/// </summary>
public static class MapLayout
{
    public const float HalfWidth = 4f;
    public const float LevelSpacing = 2.35f;
    public const float Swing = 2.05f;
    public const float SkyHeight = 7f;
    public const float BelowFirstLevel = 4.6f;

    /// <summary>The packaged levels: "Levels/1", "Levels/2", … as far as they go without a gap.</summary>
    public static int CountLevels()
    {
        var count = 0;
        while (Resources.Exists("Levels/" + (count + 1)))
            count++;
        return count;
    }

    /// <summary>The button of a level (1-based): it swings from side to side as the path climbs.</summary>
    public static Vector2 LevelPosition(int level)
    {
        var i = level - 1;
        return new Vector2(Swing * MathF.Sin(i * 0.95f + 0.35f), i * LevelSpacing);
    }

    public static float MeadowTop(int levels) => LevelPosition(Math.Max(1, levels)).Y + 2.4f;

    public static MapBounds Bounds(int levels) =>
        new(-HalfWidth, -BelowFirstLevel, HalfWidth, MeadowTop(levels) + SkyHeight);

    /// <summary>The path through the level buttons, with a lead-in from below the first; it ends under the last
    /// button rather than running on into open ground.</summary>
    public static List<Vector2> PathPoints(int levels)
    {
        var points = new List<Vector2> { LevelPosition(0) - new Vector2(0f, 1.4f), LevelPosition(0) };
        for (var level = 1; level <= levels; level++)
            points.Add(LevelPosition(level));
        return points;
    }

    /// <summary>Points every <paramref name="spacing"/> units along the Catmull-Rom curve through the points.</summary>
    public static List<Vector2> AlongCurve(IReadOnlyList<Vector2> points, float spacing)
    {
        var result = new List<Vector2>();
        if (points.Count < 2)
            return result;
        var curve = new SplineCurve();
        var previous = points[0];
        var carried = 0f;
        result.Add(previous);
        for (var k = 0; k + 1 < points.Count; k++)
        {
            curve.Apply(points[Math.Max(0, k - 1)], points[k], points[k + 1], points[Math.Min(points.Count - 1, k + 2)]);
            for (var step = 1; step <= 32; step++)
            {
                var next = curve.GetPoint(step / 32f);
                carried += Vector2.Distance(previous, next);
                previous = next;
                if (carried < spacing)
                    continue;
                carried = 0f;
                result.Add(next);
            }
        }
        return result;
    }

    /// <summary>A repeatable pseudo-random number in [0, 1) for placing scenery (the same map at every launch).</summary>
    public static float Hash(int a, int b)
    {
        var h = (uint)(a * 73856093) ^ (uint)(b * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
