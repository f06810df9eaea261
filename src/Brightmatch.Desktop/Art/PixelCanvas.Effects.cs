using System.Numerics;

namespace Brightmatch.Desktop.Art;

public sealed partial class PixelCanvas
{
    /// <summary>A band of width design units centred on the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint) => Fill(shape.Annulus(width), paint);

    /// <summary>A blurred copy of the shape, offset, painted in colour (draw it before the shape).</summary>
    public void Shadow(Shape shape, Rgba colour, float blur, Vector2 offset) => Fill(shape.Translate(offset), colour, blur);

    /// <summary>A halo that fades out over radius design units from the shape's edge; full strength inside.</summary>
    public void Glow(Shape shape, Rgba colour, float radius)
    {
        var halo = shape.Inflate(radius);
        Fill(halo, Paint.Depth(halo, radius,
            new(0f, colour.WithAlpha(0f)), new(0.45f, colour.WithAlpha(colour.A * 0.25f)), new(1f, colour)));
    }

    /// <summary>A soft white specular spot inside clip, strongest at its centre.</summary>
    public void Highlight(Shape clip, Vector2 centre, Vector2 radii, float alpha)
    {
        var white = Rgba.White;
        Fill(Shape.Ellipse(centre, radii).Intersect(clip), Paint.Radial(centre, radii,
            new(0f, white.WithAlpha(alpha)), new(0.45f, white.WithAlpha(alpha * 0.75f)), new(1f, white.WithAlpha(0f))));
    }

    /// <summary>Fills the whole canvas.</summary>
    public void Flood(Paint paint) => Fill(Shape.Box(-_offset / _scale, (new Vector2(Width, Height) - _offset) / _scale), paint);
}
