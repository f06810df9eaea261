/*
 * Paints the boost icons, each as a symbol on a shared medallion. Register passes Boost a
 * callback, and Boost paints the shadow, gold rim and violet face before calling it, so the symbol
 * lands on top of the same canvas. Symbols are either drawn here around Mid or borrowed from other
 * painters, shrunk by a temporary placement of the canvas. Small captions go through Badge after
 * the symbol, so they stay readable over it.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>Boost icons: each symbol on the same violet medallion with a gold rim.</summary>
public static class BoostPainter
{
    /// <summary>
    /// Two units above the centre of the square, which leaves more room below for the drop shadow.
    /// Symbols take their positions from this point, so moving it moves them with the medallion.
    /// </summary>
    private static readonly Vector2 Mid = new(64f, 62f);

    public static void Register(SpriteRegistry registry)
    {
        registry.Add("boost_extra_moves", 128, c => Boost(c, () =>
        {
            HudIconPainter.Footsteps(c, Mid + new Vector2(-6f, -4f), 1.05f);
            PlusFive(c, Mid + new Vector2(22f, 26f));
        }));
        registry.Add("boost_packages", 128, c => Boost(c, () => Reuse(c, 0.68f, () => PiecePainter.Package(c, 1))));
        registry.Add("boost_stripes", 128, c => Boost(c, () =>
        {
            // Each placement ends with its using statement, so the second is not nested in the
            // first. At half scale a 128-unit picture covers (14, 12) to (78, 76) here and (50,
            // 46) to (114, 110) on the next line, where it overlaps the first.
            using (c.Place(new Vector2(14f, 12f), 0.5f)) PiecePainter.Striped(c, 4, horizontal: false);
            using (c.Place(new Vector2(50f, 46f), 0.5f)) PiecePainter.Striped(c, 0, horizontal: true);
        }));
        registry.Add("boost_extra_time", 128, c => Boost(c, () =>
        {
            HudIconPainter.Stopwatch(c, Mid + new Vector2(-6f, -2f), 30f);
            // The three glyphs are joined before Badge sees them; painted one by one, the dark rim
            // of each would run over the gold of its neighbour.
            Badge(c, StrokeGlyphs.Plus(Mid + new Vector2(4f, 26f), 12f, 4.5f)
                .Union(StrokeGlyphs.Three(Mid + new Vector2(20f, 26f), 20f, 4.5f))
                .Union(StrokeGlyphs.Zero(Mid + new Vector2(36f, 26f), 20f, 4.5f)));
        }));
        registry.Add("boost_bomb", 128, c => Boost(c, () => Bomb(c)));
        registry.Add("boost_colorful_bomb", 128, c => Boost(c, () => Reuse(c, 0.72f, () => SpecialPiecePainter.ColorBomb(c))));
        registry.Add("boost_hand", 128, c => Boost(c, () => Reuse(c, 0.7f, () => HandPainter.Hand(c))));
        registry.Add("boost_random_color", 128, c => Boost(c, () => Shuffle(c)));
    }

    private static void Boost(PixelCanvas c, Action symbol)
    {
        var medal = Shape.Circle(Mid, 56f);
        Gloss.DropShadow(c, medal, 112f, 0.4f);
        Gloss.Body(c, medal, Palette.Gold, 112f);
        var face = Shape.Circle(Mid, 48f);
        c.Fill(face, Paint.Radial(Mid - new Vector2(14f, 18f), 70f, new(0f, Rgba.Hex("#8E6BFF")), new(1f, Rgba.Hex("#38217F"))));
        // Darkness that fades over 8 units from the edge makes the face look sunk into the gold
        // rim.
        c.Fill(face, Paint.Depth(face, 8f, new(0f, Rgba.Black.WithAlpha(0.45f)), new(1f, Rgba.Black.WithAlpha(0f))));
        symbol();
    }

    /// <summary>Draws a 128-unit picture shrunk about the medallion's centre.</summary>
    private static void Reuse(PixelCanvas c, float scale, Action paint)
    {
        // The offset brings the picture's centre (64, 64) onto Mid at any scale: at 0.5 it is (32,
        // 30), and 32 + 64 × 0.5 = 64, 30 + 64 × 0.5 = 62.
        using (c.Place(Mid - new Vector2(64f) * scale, scale)) paint();
    }

    private static void PlusFive(PixelCanvas c, Vector2 at) =>
        Badge(c, StrokeGlyphs.Plus(at - new Vector2(11f, 0f), 14f, 5f).Union(StrokeGlyphs.Five(at + new Vector2(9f, 0f), 22f, 5f)));

    /// <summary>Gold strokes with a dark rim, so that they read over the symbol.</summary>
    private static void Badge(PixelCanvas c, Shape text)
    {
        // The rim is a wider copy of the text, so it has to be filled before the gold.
        c.Fill(text.Inflate(3.5f), Palette.Ink);
        c.Fill(text, Palette.Gold.Lighten(0.3f));
    }

    /// <summary>The bomb of the medallion; the bomb boost's effect draws it larger.</summary>
    internal static void Bomb(PixelCanvas c)
    {
        var ball = Shape.Circle(Mid + new Vector2(-4f, 8f), 30f);
        var cap = Shape.RoundRect(Mid + new Vector2(14f, -18f), new Vector2(9f, 7f), 2f).Rotate(0.7f, Mid + new Vector2(14f, -18f));
        // The arc runs 1 radian to either side of -2.2. One end lies near the cap's centre and the
        // other near the spark, so changing the angles means moving those too. Fuse, cap and ball
        // are painted in that order, each hiding the end of the one before.
        var fuse = Shape.Arc(Mid + new Vector2(30f, -18f), 12f, -2.2f, 1f, 4f);
        Gloss.Body(c, fuse, Rgba.Hex("#C49A6C"), 10f, 0.1f);
        Gloss.Body(c, cap, Rgba.Hex("#8A93A3"), 20f, 0.08f);
        Gloss.Object(c, ball, Rgba.Hex("#3A3650"), 60f);
        var spark = Mid + new Vector2(36f, -32f);
        c.Glow(Shape.Circle(spark, 4f), Palette.Orange.WithAlpha(0.9f), 8f);
        EffectPainter.Twinkle(c, spark, 24f, 1f);
    }

    private static void Shuffle(PixelCanvas c)
    {
        const float radius = 30f;
        for (var i = 0; i < Palette.Pieces.Count; i++)
        {
            // Each wedge takes 60 degrees, clockwise from the top since y grows downwards, so
            // exactly six colours close the circle.
            float a0 = i * MathF.PI / 3f - MathF.PI / 2f, a1 = a0 + MathF.PI / 3f;
            // The triangle reaches 1.3 radii because its outer side is a straight chord: the
            // middle of that side is then at 1.3 × cos 30° ≈ 1.13 radii, beyond the circle that
            // trims it to a round edge.
            var wedge = Shape.Polygon(Mid, Mid + radius * 1.3f * new Vector2(MathF.Cos(a0), MathF.Sin(a0)),
                Mid + radius * 1.3f * new Vector2(MathF.Cos(a1), MathF.Sin(a1))).Intersect(Shape.Circle(Mid, radius));
            c.Fill(wedge.Inflate(-0.5f), Palette.Pieces[i]);
        }
        c.Fill(Shape.Circle(Mid, radius).Annulus(3f), Palette.Ink);
        Gloss.Shine(c, Shape.Circle(Mid, radius), radius * 2f, 0.7f);
        // The two arrows are half a turn apart, so they chase each other round the disc.
        foreach (var mid in new[] { -0.8f, MathF.PI - 0.8f })
        {
            var arc = Shape.Arc(Mid, 40f, mid, 0.9f, 5f);
            var end = Mid + 40f * new Vector2(MathF.Cos(mid + 0.9f), MathF.Sin(mid + 0.9f));
            // Unit vectors at the arc's end: along points in the direction of travel, normal away
            // from the centre. The head's tip lies 9 units ahead of the end and its base 2 behind,
            // overlapping the stroke.
            var along = new Vector2(-MathF.Sin(mid + 0.9f), MathF.Cos(mid + 0.9f));
            var normal = new Vector2(MathF.Cos(mid + 0.9f), MathF.Sin(mid + 0.9f));
            var head = Shape.Polygon(end + along * 9f, end + normal * 8f - along * 2f, end - normal * 8f - along * 2f);
            var arrow = arc.Union(head);
            c.Fill(arrow.Inflate(2.5f), Palette.Ink);
            c.Fill(arrow, Rgba.White);
        }
    }
}
