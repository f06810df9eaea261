/*
 * Paints the title emblem in layers on one canvas: glow, thin ring, gems, then sparkles on top.
 * The gems come from PiecePainter, so they follow any change to the board pieces.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The title emblem: three of the game's gems on a warm glow, the yellow one raised in the middle.</summary>
public static class LogoPainter
{
    public static void Register(SpriteRegistry registry) => registry.Add("logo", 512, 320, Emblem);

    private static void Emblem(PixelCanvas c)
    {
        var heart = new Vector2(256f, 170f);
        c.Fill(Shape.Ellipse(heart, new Vector2(250f, 150f)), Paint.Radial(heart, new Vector2(250f, 150f),
            new(0f, Rgba.Hex("#FFE7A3").WithAlpha(0.75f)), new(0.45f, Rgba.Hex("#FF9AD5").WithAlpha(0.3f)), new(1f, Rgba.Hex("#B36BFF").WithAlpha(0f))));
        c.Fill(Shape.Ring(heart, 140f, 3f), Rgba.White.WithAlpha(0.25f), 3f);
        (int Colour, Vector2 At, float Scale)[] gems = [(0, new(150f, 190f), 1.35f), (4, new(362f, 190f), 1.35f), (2, new(256f, 146f), 1.85f)];
        // Array order is paint order: the big middle gem comes last and overlaps its neighbours.
        foreach (var (colour, at, scale) in gems)
        {
            // Subtracting the scaled piece centre makes the gem's middle land on its target point;
            // disposing restores the placement before the next gem.
            using (c.Place(at - PiecePainter.Centre * scale, scale)) PiecePainter.Plain(c, colour);
        }
        EffectPainter.Twinkle(c, new Vector2(316f, 70f), 56f, 1f);
        EffectPainter.Twinkle(c, new Vector2(110f, 118f), 34f, 0.9f);
        EffectPainter.Twinkle(c, new Vector2(420f, 250f), 40f, 0.9f);
    }
}
