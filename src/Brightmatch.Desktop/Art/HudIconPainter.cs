/*
 * Hands the sprite registry a painting callback for each icon name, along with the canvas size its
 * coordinates are written for. The painters build shapes and fill them back to front, so the order
 * of calls decides what covers what. Stopwatch, Footsteps and PlusBadge draw around a centre given
 * by the caller, which lets Register combine a picture with a badge on one canvas and lets the
 * lesson cards reuse the stopwatch at a larger size.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>Coloured icons of the HUD and the panels: lives, time, moves, gift, wheel, video, target, score, switches.</summary>
public static partial class HudIconPainter
{
    public static void Register(SpriteRegistry registry)
    {
        registry.Add("icon_heart", 96, c => Gloss.Object(c, Shape.Heart(new Vector2(48f, 48f), 80f), Rgba.Hex("#FF4060"), 80f));
        registry.Add("icon_time", 96, c => Stopwatch(c, new Vector2(48f, 52f), 34f));
        // The main picture sits left of the middle to make room for the badge, which must come
        // second to lie on top. The badge's white rim ends at 74 + 16.5 = 90.5, still inside the
        // 96 canvas.
        registry.Add("tb_bushu", 96, c => { Footsteps(c, new Vector2(44f, 48f), 1f); PlusBadge(c, new Vector2(74f, 72f)); });
        registry.Add("tb_bushu1", 96, c => { Stopwatch(c, new Vector2(44f, 50f), 32f); PlusBadge(c, new Vector2(74f, 72f)); });
        registry.Add("icon_gift", 96, Gift);
        registry.Add("icon_wheel", 96, c => Wheel(c, new Vector2(48f, 50f), 40f));
        registry.Add("icon_video", 96, Video);
        registry.Add("icon_target", 96, Target);
        registry.Add("icon_score", 96, Trophy);
        registry.Add("pause_button_on_1", 128, 64, c => Switch(c, on: true));
        registry.Add("pause_button_off_1", 128, 64, c => Switch(c, on: false));
    }

    /// <summary>A stopwatch whose face has radius radius, centred on centre.</summary>
    public static void Stopwatch(PixelCanvas c, Vector2 centre, float radius)
    {
        // RoundRect takes a centre and half extents, so the crown's top is 1.26 radii above the
        // centre. With radius 34 at y 52 that is about y 9; a larger radius there would soon be
        // cut off by the canvas.
        var crown = Shape.RoundRect(centre - new Vector2(0f, radius * 1.12f), new Vector2(radius * 0.2f, radius * 0.14f), radius * 0.05f);
        // The stem ends 0.8 radii above the centre, inside the case, so no gap shows once the case
        // is painted over it.
        var stem = Shape.Box(centre - new Vector2(radius * 0.09f, radius * 1.05f), centre + new Vector2(radius * 0.09f, -radius * 0.8f));
        var side = Shape.RoundRect(centre + new Vector2(radius * 0.78f, -radius * 0.78f), new Vector2(radius * 0.16f, radius * 0.1f), radius * 0.05f)
            .Rotate(MathF.PI / 4f, centre + new Vector2(radius * 0.78f, -radius * 0.78f));
        var body = Shape.Circle(centre, radius);
        Gloss.DropShadow(c, body, radius * 2f);
        Gloss.Body(c, crown.Union(stem).Union(side), Palette.Red, radius, 0.08f);
        Gloss.Body(c, body, Palette.Sky, radius * 2f);
        var face = Shape.Circle(centre, radius * 0.74f);
        c.Fill(face, Paint.Linear(centre - new Vector2(0f, radius), centre + new Vector2(0f, radius), Rgba.White, Rgba.Hex("#D8E6F5")));
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees starting at three o'clock; y grows downwards, so i = 3 points to
            // six o'clock.
            var dir = new Vector2(MathF.Cos(i * MathF.PI / 6f), MathF.Sin(i * MathF.PI / 6f));
            c.Fill(Shape.Capsule(centre + dir * radius * 0.56f, centre + dir * radius * 0.64f, radius * 0.035f), Palette.Ink.WithAlpha(0.6f));
        }
        c.Fill(Shape.Capsule(centre, centre + new Vector2(radius * 0.32f, -radius * 0.3f), radius * 0.06f), Palette.Ink);
        // Painted after the dark hand so it lies on top; the hub that follows hides where the two
        // meet.
        c.Fill(Shape.Capsule(centre, centre - new Vector2(0f, radius * 0.5f), radius * 0.05f), Palette.Red);
        c.Fill(Shape.Circle(centre, radius * 0.09f), Palette.Ink);
        Gloss.Shine(c, face, radius * 1.5f, 0.5f);
    }

    /// <summary>Two footprints, walking up; scale 1 fills about 64 units.</summary>
    public static void Footsteps(PixelCanvas c, Vector2 centre, float scale)
    {
        // The disc sets the overall size: at scale 1 it is 76 units across, and the feet stay
        // inside it.
        var disc = Shape.Circle(centre, 38f * scale);
        Gloss.Object(c, disc, Rgba.Hex("#36B37E"), 76f * scale);
        foreach (var (at, turn) in new[] { (centre + new Vector2(-10f, 6f) * scale, -0.25f), (centre + new Vector2(10f, -8f) * scale, 0.25f) })
        {
            var sole = Shape.Ellipse(at + new Vector2(0f, 4f) * scale, new Vector2(7f, 11f) * scale)
                .SmoothUnion(Shape.Circle(at + new Vector2(0f, 14f) * scale, 5f * scale), 3f * scale);
            // Four toes 4 units apart in a shallow arch: the offsets from the foot's centre are
            // -7.6, -9.2, -9.2 and -7.6, while the radius shrinks from 2.6 to 1.85.
            var toes = Shape.Union(Enumerable.Range(0, 4).Select(i =>
                Shape.Circle(at + new Vector2(-6f + i * 4f, -10f + MathF.Abs(i - 1.5f) * 1.6f) * scale, (2.6f - i * 0.25f) * scale)).ToArray());
            // Joined before turning, so sole and toes rotate as one about the foot's own centre.
            var foot = sole.Union(toes).Rotate(turn, at);
            c.Fill(foot.Translate(new Vector2(0f, 2f * scale)), Palette.Ink.WithAlpha(0.45f), 2f);
            c.Fill(foot, Rgba.White);
        }
    }

    /// <summary>The small green "+" that marks a purchase of more.</summary>
    public static void PlusBadge(PixelCanvas c, Vector2 centre)
    {
        // The size is fixed, not scaled: a disc of radius 14 over a white one of 16.5, which
        // leaves a 2.5 rim to part the badge from the picture beneath.
        var disc = Shape.Circle(centre, 14f);
        c.Fill(disc.Inflate(2.5f), Rgba.White);
        Gloss.Object(c, disc, Palette.Green, 28f);
        c.Fill(StrokeGlyphs.Plus(centre, 16f, 5.5f), Rgba.White);
    }
}
