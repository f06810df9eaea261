/*
 * Builds digits and signs as unions of capsules, arcs and ellipses, scaled from the height or size
 * passed in, and returns Shapes for the caller to fill. Y grows downwards. The size given is
 * measured along the middle of the strokes in most glyphs, so the round caps add half a thickness
 * beyond it.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>Symbols built from round-capped strokes: digits and signs that must read at badge size.</summary>
internal static class StrokeGlyphs
{
    /// <summary>A "5" height tall centred on centre.</summary>
    public static Shape Five(Vector2 centre, float height, float thickness)
    {
        // For height 10 the top bar is 6.2 wide and the bowl has radius 3 with its centre 2 below
        // the middle, which puts its lowest point at 5, half the height.
        float w = height * 0.62f, r = height * 0.3f;
        var topLeft = centre + new Vector2(-w / 2f, -height / 2f);
        var bowl = centre + new Vector2(0f, height / 2f - r);
        // The point on the bowl's circle at -2.3 radians, up and to the left. The arc below runs
        // to 2.4 radians either side of 0, so it passes this point and the stem joins it without a
        // gap.
        var join = bowl + r * new Vector2(MathF.Cos(-2.3f), MathF.Sin(-2.3f));
        return Shape.Union(
            Shape.Capsule(topLeft, topLeft + new Vector2(w, 0f), thickness / 2f),
            Shape.Capsule(topLeft, new Vector2(topLeft.X, join.Y), thickness / 2f),
            Shape.Capsule(new Vector2(topLeft.X, join.Y), join, thickness / 2f),
            Shape.Arc(bowl, r, 0f, 2.4f, thickness));
    }

    /// <summary>A "3" height tall: two bowls open to the left.</summary>
    public static Shape Three(Vector2 centre, float height, float thickness)
    {
        // Two circles of a quarter height, centred one radius above and below the middle, touch
        // exactly at the centre.
        var r = height / 4f;
        return Shape.Union(
            Shape.Arc(centre - new Vector2(0f, r), r, 0.35f, 2.1f, thickness),
            Shape.Arc(centre + new Vector2(0f, r), r, -0.35f, 2.1f, thickness));
    }

    /// <summary>A "0" height tall.</summary>
    public static Shape Zero(Vector2 centre, float height, float thickness) =>
        Shape.Ellipse(centre, new Vector2(height * 0.3f, height / 2f)).Annulus(thickness);

    /// <summary>A "+" size across.</summary>
    public static Shape Plus(Vector2 centre, float size, float thickness) => Shape.Union(
        Shape.Capsule(centre - new Vector2(size / 2f, 0f), centre + new Vector2(size / 2f, 0f), thickness / 2f),
        Shape.Capsule(centre - new Vector2(0f, size / 2f), centre + new Vector2(0f, size / 2f), thickness / 2f));

    /// <summary>A "×" size across.</summary>
    public static Shape Cross(Vector2 centre, float size, float thickness) =>
        Plus(centre, size, thickness).Rotate(MathF.PI / 4f, centre);

    /// <summary>A tick mark size across.</summary>
    public static Shape Tick(Vector2 centre, float size, float thickness)
    {
        // Both strokes end at this corner, so their round caps merge into one clean bend.
        var low = centre + new Vector2(-0.12f, 0.3f) * size;
        return Shape.Capsule(centre + new Vector2(-0.45f, 0f) * size, low, thickness / 2f)
            .Union(Shape.Capsule(low, centre + new Vector2(0.45f, -0.35f) * size, thickness / 2f));
    }

    /// <summary>A "$" height tall: two opposed bowls and a bar.</summary>
    public static Shape Dollar(Vector2 centre, float height, float thickness)
    {
        // Four radii make 0.88 of the height, so the bar sticks out at both ends: at height 50 the
        // bowls cover 44 and the bar shows 3 above and 3 below.
        var r = height * 0.22f;
        // The arc is given by its middle angle and half its sweep: this one runs from 90 to 330
        // degrees and the lower from -90 to 150, so they meet at the centre and form an S.
        var upper = Shape.Arc(centre - new Vector2(0f, r), r, MathF.PI * 7f / 6f, MathF.PI * 2f / 3f, thickness);
        var lower = Shape.Arc(centre + new Vector2(0f, r), r, MathF.PI / 6f, MathF.PI * 2f / 3f, thickness);
        var bar = Shape.Capsule(centre - new Vector2(0f, height / 2f), centre + new Vector2(0f, height / 2f), thickness * 0.4f);
        return Shape.Union(upper, lower, bar);
    }
}
