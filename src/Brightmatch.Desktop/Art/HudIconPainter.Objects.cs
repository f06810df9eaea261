/*
 * Paints larger icon objects from simple shapes, back to front, so that later parts hide the ends
 * of earlier ones. Most use fixed coordinates centred near x = 48, the switch uses a wider layout,
 * and the wheel scales with the centre and radius it is given. Where an object has several parts,
 * their union casts the shadow, which keeps the parts from shading one another.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

public static partial class HudIconPainter
{
    private static void Gift(PixelCanvas c)
    {
        var red = Rgba.Hex("#E8435A");
        var box = Shape.RoundRect(new(48f, 62f), new(30f, 24f), 5f);
        var lid = Shape.RoundRect(new(48f, 38f), new(35f, 9f), 4f);
        Gloss.DropShadow(c, box.Union(lid), 80f);
        foreach (var turn in new[] { -1f, 1f })
        {
            // The factor of -1 or 1 mirrors both the position and the tilt, giving loops centred
            // at x = 35 and 61.
            var loop = Shape.Ellipse(new(48f + turn * 13f, 22f), new(14f, 9f)).Rotate(turn * -0.5f, new(48f + turn * 13f, 22f));
            // Taking away a copy shrunk by 5 units leaves a ribbon of that width with a hole in
            // it.
            Gloss.Body(c, loop.Subtract(loop.Inflate(-5f)), Palette.Gold, 30f, 0.06f);
        }
        Gloss.Body(c, box, red, 70f);
        Gloss.Body(c, lid, red.Lighten(0.1f), 70f);
        // The ribbon runs from the lid's top edge at 29 to the box's bottom edge at 86, so it must
        // follow both if they change.
        Gloss.Body(c, Shape.Box(new(42f, 29f), new(54f, 86f)), Palette.Gold, 30f, 0.04f);
        Gloss.Body(c, Shape.RoundRect(new(48f, 27f), new(7f, 6f), 3f), Palette.Gold.Darken(0.1f), 14f, 0.08f);
    }

    /// <summary>The lucky wheel: eight hue segments, a gold rim with lamps, a hub and the pointer at the top.</summary>
    public static void Wheel(PixelCanvas c, Vector2 centre, float radius)
    {
        var rim = Shape.Circle(centre, radius);
        Gloss.DropShadow(c, rim, radius * 2f);
        Gloss.Body(c, rim, Palette.Gold, radius * 2f);
        var inner = radius * 0.8f;
        for (var i = 0; i < 8; i++)
        {
            float a0 = i * MathF.PI / 4f - MathF.PI / 2f, a1 = a0 + MathF.PI / 4f;
            // The corners lie at 1.5 times the inner radius so that the straight outer side clears
            // the circle (1.5 × cos 22.5° ≈ 1.39), which then trims the wedge to a round edge.
            var wedge = Shape.Polygon(centre, centre + inner * 1.5f * new Vector2(MathF.Cos(a0), MathF.Sin(a0)),
                centre + inner * 1.5f * new Vector2(MathF.Cos(a1), MathF.Sin(a1))).Intersect(Shape.Circle(centre, inner));
            // Even segments take piece colours 0, 1, 2 and 3, odd ones are cream. The remainder
            // keeps the index valid if the palette has fewer than four colours.
            var hue = i % 2 == 0 ? Palette.Pieces[i / 2 % Palette.Pieces.Count] : Rgba.Hex("#FFF4E0");
            c.Fill(wedge.Inflate(-0.6f), Paint.Radial(centre, inner, new(0f, hue.Lighten(0.3f)), new(1f, hue)));
            // Lamps sit on the segment boundaries at 0.9 of the radius, the middle of the gold
            // band between 0.8 and 1.
            var lamp = centre + radius * 0.9f * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            c.Fill(Shape.Circle(lamp, radius * 0.06f), Rgba.Hex("#FFFBE0"));
        }
        Gloss.Shine(c, Shape.Circle(centre, inner), radius * 2f, 0.45f);
        Gloss.Body(c, Shape.Circle(centre, radius * 0.16f), Palette.Gold, radius * 0.4f, 0.1f);
        // The tip reaches just inside the segments, while the base lies at 1.12 radii. The pointer
        // thus rises above the rim, and a caller must leave room for it at the top.
        var tip = centre - new Vector2(0f, radius * 0.78f);
        var pointer = Shape.Polygon(tip, tip + new Vector2(radius * 0.18f, -radius * 0.34f), tip - new Vector2(radius * 0.18f, radius * 0.34f)).Inflate(1.5f);
        Gloss.Body(c, pointer, Palette.Red, radius * 0.6f, 0.06f);
    }

    private static void Video(PixelCanvas c)
    {
        var purple = Rgba.Hex("#8A4DFF");
        var screen = Shape.RoundRect(new(48f, 50f), new(38f, 30f), 12f);
        Gloss.Object(c, screen, purple, 80f);
        // Five holes per row at x = 20 to 76, with the rows 23 units above and below the screen's
        // centre, look like the edges of a film strip.
        for (var i = 0; i < 5; i++)
        {
            c.Fill(Shape.RoundRect(new(20f + i * 14f, 27f), new(3.5f, 2.5f), 1f), purple.Darken(0.45f).WithAlpha(0.7f));
            c.Fill(Shape.RoundRect(new(20f + i * 14f, 73f), new(3.5f, 2.5f), 1f), purple.Darken(0.45f).WithAlpha(0.7f));
        }
        // Together the two steps move the triangle's edges 2 units outwards.
        var play = Shape.Polygon(new(40f, 36f), new(62f, 50f), new(40f, 64f)).Inflate(-2f).Inflate(4f);
        c.Fill(play.Translate(new Vector2(0f, 2f)), purple.Darken(0.6f).WithAlpha(0.6f), 2f);
        c.Fill(play, Rgba.White);
    }

    private static void Target(PixelCanvas c)
    {
        var centre = new Vector2(46f, 50f);
        Gloss.Object(c, Shape.Circle(centre, 38f), Palette.Red, 76f);
        // Radii 29, 19 and 9 in cream, red and cream; the red disc below supplies the outermost
        // ring.
        for (var ring = 0; ring < 3; ring++)
            c.Fill(Shape.Circle(centre, 29f - ring * 10f), ring % 2 == 0 ? Palette.Cream : Palette.Red);
        // The rings covered the disc's own shine, so it is painted again, before the arrow that
        // should lie above it.
        Gloss.Shine(c, Shape.Circle(centre, 38f), 76f, 0.55f);
        // The shaft starts at the bullseye and runs up and right, so the arrow's point seems
        // buried and only the feathers need drawing.
        var shaft = Shape.Capsule(centre, centre + new Vector2(34f, -34f), 2.5f);
        var fletch = Shape.Polygon(centre + new Vector2(28f, -40f), centre + new Vector2(40f, -40f), centre + new Vector2(40f, -28f), centre + new Vector2(30f, -30f));
        Gloss.Body(c, shaft, Rgba.Hex("#8A5A2B"), 10f, 0.12f);
        Gloss.Body(c, fletch, Palette.Sky, 16f, 0.1f);
    }

    private static void Trophy(PixelCanvas c)
    {
        // The ellipse is as wide as the box and centred on its lower edge, so the straight sides
        // run smoothly into the round bowl.
        var cup = Shape.Box(new(24f, 14f), new(72f, 40f)).Union(Shape.Ellipse(new(48f, 40f), new(24f, 22f)));
        // The rings are centred on the cup's sides. Cutting them with a slightly smaller cup
        // leaves 2 units of overlap, hidden when the cup is painted later, so no gap opens at the
        // joint.
        var handles = Shape.Ring(new(24f, 34f), 11f, 5f).Union(Shape.Ring(new(72f, 34f), 11f, 5f)).Subtract(cup.Inflate(-2f));
        var stem = Shape.Polygon(new(42f, 58f), new(54f, 58f), new(57f, 72f), new(39f, 72f));
        var foot = Shape.RoundRect(new(48f, 78f), new(20f, 7f), 3f);
        var whole = Shape.Union(cup, handles, stem, foot);
        Gloss.DropShadow(c, whole, 80f);
        // One rim round the whole trophy; the bodies below pass an outline of 0, as their own rims
        // would draw dark lines across the joints.
        c.Fill(whole.Inflate(2f), Palette.Gold.Darken(0.6f));
        Gloss.Body(c, Shape.Union(handles, stem, foot), Palette.Gold.Darken(0.05f), 60f, 0f);
        Gloss.Body(c, cup, Palette.Gold, 60f, 0f);
        c.Fill(Shape.Star(new(48f, 36f), 5, 11f, 5f).Inflate(1f), Palette.Gold.Lighten(0.6f));
        c.Fill(Shape.RoundRect(new(48f, 78f), new(9f, 2.5f), 2f), Palette.Gold.Darken(0.45f).WithAlpha(0.7f));
    }

    /// <summary>The settings toggle: green with the knob right when on, grey with the knob left when off.</summary>
    private static void Switch(PixelCanvas c, bool on)
    {
        // The corner radius equals the half height of 27, which makes both ends full half circles.
        var track = Shape.RoundRect(new(64f, 32f), new(60f, 27f), 27f);
        var colour = on ? Palette.Green : Rgba.Hex("#9A94AE");
        c.Fill(track.Inflate(2f), colour.Darken(0.6f));
        c.Fill(track, Paint.Linear(new(0f, 5f), new(0f, 59f), colour.Darken(0.25f), colour.Lighten(0.15f)));
        c.Fill(track, Paint.Depth(track, 7f, new(0f, Rgba.Black.WithAlpha(0.3f)), new(1f, Rgba.Black.WithAlpha(0f))));
        // The mark takes the side the knob leaves free: a bar at x = 34 when on, a ring at x = 94
        // when off.
        var mark = on ? Shape.Capsule(new(34f, 22f), new(34f, 42f), 3.5f) : Shape.Ring(new(94f, 32f), 9f, 5f);
        c.Fill(mark, Rgba.White.WithAlpha(0.85f));
        // Either way the knob stops 10 units short of the track's end, with its edge at 114 of 124
        // or at 14 of 4.
        var knob = Shape.Circle(new(on ? 92f : 36f, 31f), 22f);
        Gloss.Object(c, knob, Rgba.Hex("#F4F4FA"), 44f);
    }
}
