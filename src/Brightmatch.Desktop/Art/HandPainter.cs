/*
 * Paints the pointing glove from capsules and rounded rectangles laid out upright and then turned
 * together. The parts of the glove are merged into one shape for the shadow, outline and fill, and
 * the creases between fingers are drawn back on top.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The white cartoon glove of the tutorial; its fingertip is at about (38, 12) of its 128-unit square.</summary>
public static class HandPainter
{
    public static void Register(SpriteRegistry registry) => registry.Add("tutorial_hand", 128, Hand);

    public static void Hand(PixelCanvas c)
    {
        var pivot = new Vector2(64f, 70f);
        const float turn = -0.3f;
        // Every part needs this same turn to stay attached. The fingertip at (56, 7) lands at
        // about (38, 12).
        Shape Turn(Shape s) => s.Rotate(turn, pivot);
        var finger = Turn(Shape.Capsule(new(56f, 17f), new(56f, 64f), 10f));
        var palm = Turn(Shape.RoundRect(new(70f, 80f), new(24f, 22f), 13f));
        var knuckles = Enumerable.Range(0, 3).Select(i => Turn(Shape.Capsule(new(66f, 62f + i * 15f), new(88f, 62f + i * 15f), 8.5f))).ToArray();
        var thumb = Turn(Shape.Capsule(new(50f, 90f), new(38f, 72f), 9f));
        var cuff = Turn(Shape.RoundRect(new(74f, 110f), new(24f, 9f), 5f));
        var glove = Shape.Union([finger, palm, thumb, .. knuckles]);
        Gloss.DropShadow(c, glove.Union(cuff), 100f, 0.35f);
        c.Fill(glove.Union(cuff).Inflate(3f), Palette.Ink);
        // No rim here, since the ink fill above already outlines glove and cuff together.
        Gloss.Body(c, cuff, Palette.Sky, 50f, 0f);
        c.Fill(glove, Paint.Linear(new(30f, 10f), new(100f, 110f), Rgba.White, Rgba.Hex("#D9DEEC")));
        // Starts at 1 because three fingers have two gaps: the lines fall at y = 69.5 and 84.5,
        // midway between neighbours.
        for (var i = 1; i < knuckles.Length; i++)
            c.Fill(Turn(Shape.Capsule(new(72f, 54.5f + i * 15f), new(93f, 54.5f + i * 15f), 1.3f)), Palette.Ink.WithAlpha(0.45f));
        c.Fill(Turn(Shape.Capsule(new(50f, 72f), new(58f, 86f), 1.2f)), Palette.Ink.WithAlpha(0.4f));
        Gloss.Shine(c, finger, 30f, 0.7f);
    }
}
