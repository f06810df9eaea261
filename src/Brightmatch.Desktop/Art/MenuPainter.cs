using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The red dot of a badge and the keyboard focus ring.</summary>
public static class MenuPainter
{
    public static void Register(SpriteRegistry registry)
    {
        registry.Add("dot_red", 32, c => Gloss.Body(c, Shape.Circle(new Vector2(16f), 13f), Palette.Red, 28f));
        registry.Add("focus_ring", 128, FocusRing);
    }

    /// <summary>A bright rounded outline, stretched over the focused button (nine-slice friendly).</summary>
    private static void FocusRing(PixelCanvas c)
    {
        var ring = Shape.RoundRect(new Vector2(64f), new Vector2(58f), 26f);
        c.Fill(ring.Annulus(12f), Palette.Sky.WithAlpha(0.45f), 6f);
        c.Stroke(ring, 7f, Palette.Sky);
        c.Stroke(ring, 3f, Rgba.White);
    }
}
