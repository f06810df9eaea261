using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>World settings and point queries of the small 2D physics.</summary>
public static class Physics2D
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    /// <summary>Acceleration of dynamic bodies in world units/s² (scaled per body by its gravity scale).</summary>
    public static Vector2 Gravity { get; set; } = DefaultGravity;

    /// <summary>
    /// The topmost enabled collider of an active object under a world point: highest sorting order of the object's
    /// renderer first, then nearest z, then the one drawn later. Null when nothing is there.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 worldPoint)
    {
        var query = new PointQuery(worldPoint, null);
        query.Run();
        return query.Top;
    }

    /// <summary>Every enabled collider of an active object under a world point, topmost first.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 worldPoint)
    {
        var hits = new List<PointQuery.Hit>();
        new PointQuery(worldPoint, hits).Run();
        hits.Sort(static (a, b) => b.CompareTo(a));
        return hits.ConvertAll(static h => h.Collider).ToArray();
    }

    internal static void Reset() => Gravity = DefaultGravity;
}
