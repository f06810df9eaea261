/*
 * Builds each button symbol as a single shape and passes it to Symbol, which gives them the same
 * shadow and shading. The shapes are laid out in the coordinates of a 96 by 96 canvas, except
 * Gear, which scales from a given centre and radius.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>White symbols for round buttons (pause, play, sound, music, settings, plus), with a soft shadow.</summary>
public static class IconPainter
{
    /// <summary>
    /// The middle of the 96 canvas; it has to change if the registered size does.
    /// </summary>
    private static readonly Vector2 Mid = new(48f);

    public static void Register(SpriteRegistry registry)
    {
        registry.Add("icon_pause", 96, c => Symbol(c, Shape.RoundRect(new(36f, 48f), new(8f, 26f), 5f).Union(Shape.RoundRect(new(60f, 48f), new(8f, 26f), 5f))));
        // The two Inflate calls net 3 units outwards, so the triangle is painted larger than its
        // corner points say.
        registry.Add("icon_play", 96, c => Symbol(c, Shape.Polygon(new(34f, 24f), new(72f, 48f), new(34f, 72f)).Inflate(-3f).Inflate(6f)));
        registry.Add("icon_plus", 96, c => Symbol(c, StrokeGlyphs.Plus(Mid, 54f, 16f)));
        registry.Add("icon_music", 96, c => Symbol(c, Music()));
        registry.Add("icon_sound", 96, c => Symbol(c, Speaker()));
        registry.Add("icon_settings", 96, c => Symbol(c, Gear(Mid, 34f)));
    }

    private static void Symbol(PixelCanvas c, Shape symbol)
    {
        // The shadow goes first so the symbol covers it. The gradient runs over fixed canvas
        // heights, not the symbol's own bounds, so small and large symbols are shaded alike.
        c.Shadow(symbol, Palette.Ink.WithAlpha(0.5f), 4f, new Vector2(0f, 3f));
        c.Fill(symbol, Paint.Linear(new(0f, 14f), new(0f, 82f), Rgba.White, Rgba.Hex("#E4E8F4")));
    }

    private static Shape Music()
    {
        var headA = Shape.Ellipse(new(34f, 70f), new(12f, 9f)).Rotate(-0.4f, new(34f, 70f));
        var headB = Shape.Ellipse(new(66f, 62f), new(12f, 9f)).Rotate(-0.4f, new(66f, 62f));
        var stems = Shape.Box(new(41f, 26f), new(47f, 70f)).Union(Shape.Box(new(73f, 18f), new(79f, 62f)));
        // The beam slopes up 10 units to the right and is deep enough to swallow both stem tops,
        // at y 26 and y 18.
        var beam = Shape.Polygon(new(41f, 24f), new(79f, 14f), new(79f, 28f), new(41f, 38f));
        return Shape.Union(headA, headB, stems, beam);
    }

    private static Shape Speaker()
    {
        var box = Shape.RoundRect(new(26f, 48f), new(9f, 12f), 3f);
        var cone = Shape.Polygon(new(26f, 38f), new(50f, 20f), new(50f, 76f), new(26f, 58f)).Inflate(-1f).Inflate(2f);
        // Both waves share a centre on the cone's mouth and open 0.85 radians either side of
        // straight right. The outer one ends at 50 + 28 + 3.5 = 81.5.
        var near = Shape.Arc(new(50f, 48f), 14f, 0f, 0.85f, 7f);
        var far = Shape.Arc(new(50f, 48f), 28f, 0f, 0.85f, 7f);
        return Shape.Union(box, cone, near, far);
    }

    /// <summary>A cog radius across its teeth with a round hole.</summary>
    public static Shape Gear(Vector2 centre, float radius)
    {
        var wheel = Shape.Circle(centre, radius * 0.74f);
        for (var i = 0; i < 8; i++)
        {
            // A tooth reaches from 0.62 to 1.02 radii, so its root is buried in the 0.74 wheel and
            // no seam shows.
            var tooth = Shape.RoundRect(centre - new Vector2(0f, radius * 0.82f), new Vector2(radius * 0.17f, radius * 0.2f), radius * 0.06f);
            wheel = wheel.Union(tooth.Rotate(i * MathF.PI / 4f, centre));
        }
        // Cut last, and out of the shape itself, so the background shows through the hole.
        return wheel.Subtract(Shape.Circle(centre, radius * 0.3f));
    }
}
