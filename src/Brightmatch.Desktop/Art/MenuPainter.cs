using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The red dot of a badge and the keyboard focus ring.</summary>
public static class MenuPainter
{
    public static void Register(SpriteRegistry registry)
    {
        registry.Add("dot_red", 32, c => Gloss.Body(c, Shape.Circle(new Vector2(16f), 13f), Palette.Red, 28f));
        registry.Add("focus_ring", 128, c => Ring(c, Palette.Sky));
        // the board's cursor around a piece picked from the keys
        registry.Add("picked_ring", 128, c => Ring(c, Palette.Gold));
    }

    /// <summary>A bright rounded outline, stretched over the focused button (nine-slice friendly).</summary>
    private static void Ring(PixelCanvas c, Rgba colour)
    {
        var ring = Shape.RoundRect(new Vector2(64f), new Vector2(58f), 26f);
        c.Fill(ring.Annulus(12f), colour.WithAlpha(0.45f), 6f);
        c.Stroke(ring, 7f, colour);
        c.Stroke(ring, 3f, Rgba.White);
    }
}
