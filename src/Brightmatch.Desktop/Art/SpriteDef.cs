namespace Brightmatch.Desktop.Art;

/// <summary>One named picture: its designed pixel size, the code that paints it in those units, and how it is
/// painted (<see cref="SpritePainting"/>).</summary>
public sealed record SpriteDef(string Name, int Width, int Height, Action<PixelCanvas> Paint, SpritePainting Painting = SpritePainting.Scaled)
{
    /// <summary>The scale a <see cref="SpritePainting.Soft"/> sprite is painted at.</summary>
    public const float SoftScale = 0.25f;

    /// <summary>The scale it is painted at for a window needing <paramref name="detail"/> (<see cref="PaintScale"/>).</summary>
    public float ScaleAt(float detail) => Painting switch
    {
        SpritePainting.FullSize => 1f,
        SpritePainting.Soft => SoftScale,
        _ => detail,
    };

    /// <summary>Its painted size in pixels at <paramref name="scale"/>.</summary>
    public (int Width, int Height) SizeAt(float scale) => (PaintScale.Side(Width, scale), PaintScale.Side(Height, scale));

    /// <summary>Paints it at its designed size, or at <paramref name="scale"/> of it: the painter still works in its
    /// designed units.</summary>
    public PixelCanvas Render(float scale = 1f)
    {
        var (width, height) = SizeAt(scale);
        var canvas = new PixelCanvas(width, height);
        using (canvas.Place(System.Numerics.Vector2.Zero, scale))
            Paint(canvas);
        return canvas;
    }
}
