/*
 * Paints the non-colour pieces, the small piece badges and the hint halo, all in fixed design
 * units on a canvas the caller supplies. Register ties the painters to sprite names; SpriteAtlas
 * runs them later through SpriteDef.Render, possibly several at once on different threads, so they
 * keep no state beyond their canvas. Within a painter the order of calls is the stacking order:
 * shadows and rear parts first, then bodies, then shine.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>Pieces that are not a colour: the colour bomb, the two ingredients and the pieces' badges.</summary>
public static class SpecialPiecePainter
{
    /// <summary>
    /// In radians, about 137.5 degrees; successive dots turned by this angle do not line up in
    /// spokes.
    /// </summary>
    private const float GoldenAngle = 2.39996f;

    /// <summary>
    /// The sizes given here must agree with the coordinates written into the painters, which do not
    /// read the canvas size.
    /// </summary>
    public static void Register(SpriteRegistry registry)
    {
        registry.Add("colorbomb", PiecePainter.Size, ColorBomb);
        registry.Add("ingredient_1", PiecePainter.Size, Acorn);
        registry.Add("ingredient_2", PiecePainter.Size, Bell);
        registry.Add("badge_cash", 48, c => CurrencyPainter.Note(c, new Vector2(24f), 40f, -0.3f));
        registry.Add("badge_coin", 48, c => CurrencyPainter.Coin(c, new Vector2(24f, 23f), 40f));
        registry.Add("five_sec", 64, FiveSeconds);
        registry.Add("hint_glow", 160, HintGlow);
    }

    /// <summary>A dark glossy sphere sprinkled with every hue, in the 128-unit piece square.</summary>
    public static void ColorBomb(PixelCanvas c)
    {
        var centre = PiecePainter.Centre;
        var radius = PiecePainter.Body * 0.47f;
        var ball = Shape.Circle(centre, radius);
        c.Glow(ball, Palette.Pieces[5].Lighten(0.3f).WithAlpha(0.45f), 10f);
        Gloss.DropShadow(c, ball, PiecePainter.Body);
        Gloss.Body(c, ball, Rgba.Hex("#2C2150"), PiecePainter.Body);
        const int dots = 22;
        for (var i = 0; i < dots; i++)
        {
            // The square root spreads the dots evenly by area instead of crowding the centre:
            // along runs from 0.17 for the first dot to 0.99 for the last, so dot centres stay
            // within 0.8 of the radius.
            var along = MathF.Sqrt((i + 0.6f) / dots);
            var at = centre + radius * 0.8f * along * new Vector2(MathF.Cos(i * GoldenAngle), MathF.Sin(i * GoldenAngle));
            // Dots shrink towards the rim, from about 11.4 across to 7.5, which makes the flat
            // disc read as a sphere.
            var size = 11.5f * (1f - 0.35f * along * along);
            Gloss.Body(c, Shape.Circle(at, size / 2f), Palette.Pieces[i % Palette.Pieces.Count].Lighten(0.1f), size, 0.08f);
        }
        Gloss.Shine(c, ball, PiecePainter.Body, 0.75f);
    }

    public static void Acorn(PixelCanvas c)
    {
        var nut = Shape.Teardrop(new Vector2(64f, 67f), 31f, 33f, 7f).Rotate(MathF.PI, new Vector2(64f, 67f));
        // The box cuts the ellipse off below y = 54, where the rounded band forms the cap's lower
        // edge.
        var cap = Shape.Ellipse(new Vector2(64f, 50f), new Vector2(39f, 24f)).Intersect(Shape.Box(new Vector2(0f), new Vector2(128f, 54f)))
            .Union(Shape.RoundRect(new Vector2(64f, 53f), new Vector2(40f, 7f), 7f));
        var stem = Shape.Capsule(new Vector2(63f, 30f), new Vector2(71f, 17f), 4.5f);
        Gloss.DropShadow(c, nut.Union(cap), 90f);
        // Painted before the cap, which hides the stem's lower end.
        Gloss.Body(c, stem, Rgba.Hex("#7A4A1E"), 24f, 0.08f);
        Gloss.Body(c, nut, Palette.Gold, 84f);
        Gloss.Body(c, cap, Rgba.Hex("#B7772B"), 80f);
        // Shrinking the cap by 3 keeps the lattice off its edge.
        c.Fill(cap.Inflate(-3f), Paint.Of(p => Rgba.Hex("#6E3F12").WithAlpha(0.55f * Hatch(p, 8f))));
        Gloss.Shine(c, cap, 80f, 0.45f);
    }

    public static void Bell(PixelCanvas c)
    {
        var dome = Shape.Circle(new Vector2(64f, 50f), 25f);
        var skirt = Shape.Polygon(new(40f, 52f), new(88f, 52f), new(96f, 84f), new(108f, 95f), new(20f, 95f), new(32f, 84f));
        var rim = Shape.RoundRect(new Vector2(64f, 95f), new Vector2(45f, 7f), 7f);
        var body = dome.SmoothUnion(skirt, 10f).Union(rim);
        var loop = Shape.Ring(new Vector2(64f, 21f), 8f, 5f);
        var clapper = Shape.Circle(new Vector2(64f, 105f), 9f);
        Gloss.DropShadow(c, body.Union(clapper), 90f);
        // Loop and clapper come before the body, so the dome and rim cover the ends that overlap
        // them.
        Gloss.Body(c, loop, Palette.Silver.Darken(0.1f), 24f, 0.12f);
        Gloss.Body(c, clapper, Palette.Silver.Darken(0.15f), 18f, 0.1f);
        Gloss.Body(c, body, Palette.Silver, 90f);
        c.Fill(Shape.Capsule(new(48f, 44f), new(38f, 84f), 4f).Intersect(body.Inflate(-4f)), Rgba.White.WithAlpha(0.55f), 3f);
        c.Fill(Shape.Capsule(new(24f, 95f), new(104f, 95f), 1.2f).Intersect(rim), Palette.Ink.WithAlpha(0.25f));
        Gloss.Shine(c, rim, 30f, 0.5f);
    }

    public static void FiveSeconds(PixelCanvas c)
    {
        var centre = new Vector2(32f, 35f);
        var face = Shape.Circle(centre, 24f);
        // The face, whose top is at y = 11, covers the button's lower edge at 13.
        Gloss.Body(c, Shape.RoundRect(new Vector2(32f, 9f), new Vector2(6f, 4f), 2f), Palette.Red, 14f, 0.1f);
        Gloss.Object(c, face, Palette.Sky, 52f);
        c.Fill(Shape.Circle(centre, 18f), Paint.Linear(new(0f, 16f), new(0f, 54f), Rgba.White, Rgba.Hex("#DCEBFA")));
        c.Fill(StrokeGlyphs.Five(centre, 22f, 5.5f), Palette.Ink);
    }

    public static void HintGlow(PixelCanvas c)
    {
        var white = Rgba.White;
        // The halo peaks at 0.72 of the radius, 57.6 units out, and reaches zero alpha at 80, the
        // sprite's edge, so no hard border shows.
        c.Fill(Shape.Circle(new Vector2(80f), 80f), Paint.Radial(new Vector2(80f), 80f,
            new(0f, white.WithAlpha(0.1f)), new(0.55f, white.WithAlpha(0.25f)), new(0.72f, white.WithAlpha(0.9f)),
            new(0.84f, white.WithAlpha(0.45f)), new(1f, white.WithAlpha(0f))));
    }

    /// <summary>0 to 1: how close p is to a diagonal lattice of period spacing, for the acorn cap's scales.</summary>
    private static float Hatch(Vector2 p, float spacing)
    {
        float u = (p.X + p.Y) / spacing, v = (p.X - p.Y) / spacing;
        // The distance to the nearest whole number, times spacing and 1/√2, is the perpendicular
        // distance to the nearest line. With spacing 8, p = (10, 3) gives u = 1.625 and v = 0.875,
        // so d = 0.125 × 8 × 0.7071 = 0.71 and the result is 0.69.
        var d = MathF.Min(MathF.Abs(u - MathF.Round(u)), MathF.Abs(v - MathF.Round(v))) * spacing * 0.7071f;
        // Full strength up to 0.4 units from a line, fading to nothing at 1.4, which softens the
        // line's edges.
        return Math.Clamp(1.4f - d, 0f, 1f);
    }
}
