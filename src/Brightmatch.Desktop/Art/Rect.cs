/*
 * Bounds a Shape's distance function so that PixelCanvas.Fill visits only pixels near it; the
 * operations return new boxes.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>An axis-aligned box used to skip pixels a shape cannot touch.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static Rect Around(Vector2 centre, Vector2 half) => new(centre - half, centre + half);

    public static Rect Enclosing(IEnumerable<Vector2> points)
    {
        // Starting inside out lets the first point set both corners; with no points the box stays
        // inside out.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new Rect(min, max);
    }

    public Rect Grow(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    public Rect Union(Rect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Boxes that do not meet give Min beyond Max: 0 to 2 with 5 to 9 gives Min 5, Max 2.
    /// </summary>
    public Rect Intersect(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public IEnumerable<Vector2> Corners()
    {
        yield return Min;
        yield return new Vector2(Max.X, Min.Y);
        yield return Max;
        yield return new Vector2(Min.X, Max.Y);
    }
}
