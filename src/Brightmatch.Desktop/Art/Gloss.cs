using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// The shared glossy-object recipe of the look: soft shadow, dark rim line, radial body lit from the top left,
/// a shade that follows the outline, reflected light along the bottom and a specular spot.
/// </summary>
internal static class Gloss
{
    /// <summary>A soft shadow under the object; size is the object's rough diameter.</summary>
    public static void DropShadow(PixelCanvas c, Shape shape, float size, float strength = 0.38f) =>
        c.Shadow(shape.Inflate(size * 0.01f), Rgba.Black.WithAlpha(strength), size * 0.1f, new Vector2(0f, size * 0.05f));

    /// <summary>The body with its rim line; size is the object's rough diameter.</summary>
    public static void Body(PixelCanvas c, Shape shape, Rgba colour, float size, float outline = 0.025f)
    {
        var (centre, half) = Extent(shape);
        var radius = MathF.Max(half.X, half.Y);
        if (outline > 0f) c.Fill(shape.Inflate(size * outline), colour.Darken(0.6f));
        var light = centre + new Vector2(-0.35f, -0.45f) * half;
        c.Fill(shape, Paint.Radial(light, radius * 1.65f,
            new(0f, colour.Lighten(0.55f)), new(0.3f, colour.Lighten(0.12f)),
            new(0.7f, colour), new(1f, colour.Darken(0.28f))));
        c.Fill(shape, Paint.Depth(shape, size * 0.14f,
            new(0f, colour.Darken(0.5f).WithAlpha(0.65f)), new(1f, colour.WithAlpha(0f))));
        var bounce = shape.Subtract(shape.Translate(new Vector2(size * 0.03f, -size * 0.07f))).Intersect(shape.Inflate(-size * 0.025f));
        c.Fill(bounce, colour.Lighten(0.45f).WithAlpha(0.55f), size * 0.045f);
        Shine(c, shape, size);
    }

    /// <summary>The specular spot and its small sharp glint.</summary>
    public static void Shine(PixelCanvas c, Shape shape, float size, float strength = 0.9f)
    {
        var (centre, half) = Extent(shape);
        var spot = centre + new Vector2(-0.3f, -0.52f) * half;
        c.Highlight(shape.Inflate(-size * 0.04f), spot, half * new Vector2(0.45f, 0.28f), strength);
        c.Fill(Shape.Ellipse(spot + new Vector2(-0.12f, -0.02f) * half, new Vector2(size * 0.07f, size * 0.045f))
            .Rotate(-0.5f, spot).Intersect(shape.Inflate(-size * 0.03f)), Rgba.White.WithAlpha(strength * 0.9f), 2f);
    }

    /// <summary>Shadow plus body: the usual way to paint a glossy object.</summary>
    public static void Object(PixelCanvas c, Shape shape, Rgba colour, float size)
    {
        DropShadow(c, shape, size);
        Body(c, shape, colour, size);
    }

    public static (Vector2 Centre, Vector2 Half) Extent(Shape shape) =>
        ((shape.Bounds.Min + shape.Bounds.Max) / 2f, (shape.Bounds.Max - shape.Bounds.Min) / 2f);
}
