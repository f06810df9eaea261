using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The scenes' background: deep indigo at the top to violet at the bottom, with large soft light blobs.</summary>
public static class BackdropPainter
{
    public static void Register(SpriteRegistry registry) => registry.Add("bg_gradient", 256, 456, Gradient, SpritePainting.Soft);

    private static void Gradient(PixelCanvas c)
    {
        c.Flood(Paint.Linear(new Vector2(0f, 0f), new Vector2(0f, 456f), Rgba.Hex("#1E1A4A"), Rgba.Hex("#4B2A7B")));
        c.Fill(Shape.Circle(new Vector2(40f, 90f), 70f), Rgba.Hex("#6C5CE7").WithAlpha(0.18f), 60f);
        c.Fill(Shape.Circle(new Vector2(220f, 230f), 90f), Rgba.Hex("#A55EEA").WithAlpha(0.16f), 70f);
        c.Fill(Shape.Circle(new Vector2(70f, 390f), 80f), Rgba.Hex("#FF7EB6").WithAlpha(0.12f), 70f);
    }
}
