/*
 * Paints coins, notes, gems and the envelope for the 96-unit currency icons. Coin, Note and Gem
 * take a centre and a size and derive nearly every measure from the size, so other pictures can
 * use them at any scale. The cash stack is three calls of Note under a band, and the envelope is
 * sealed with a small Coin. Details are filled after the glossy body they lie on.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>Money of every kind: coins, cash notes, gems and the red envelope.</summary>
public static class CurrencyPainter
{
    private static readonly Rgba NoteGreen = Rgba.Hex("#3FBF6E");
    private static readonly Rgba GemCyan = Rgba.Hex("#3CDDEB");

    public static void Register(SpriteRegistry registry)
    {
        registry.Add("icon_coin_2", 96, c => Coin(c, new Vector2(48f, 46f), 80f));
        registry.Add("cash_1", 96, c => Note(c, new Vector2(48f, 48f), 84f, -0.2f));
        registry.Add("cash_2", 96, CashStack);
        registry.Add("tb_zuanshi", 96, c => Gem(c, new Vector2(48f, 50f), 84f));
        registry.Add("tb_hongbaobig", 96, Envelope);
    }

    /// <summary>A gold coin size across with a raised star.</summary>
    public static void Coin(PixelCanvas c, Vector2 centre, float size)
    {
        var disc = Shape.Circle(centre, size / 2f);
        Gloss.Object(c, disc, Palette.Gold, size);
        c.Stroke(Shape.Circle(centre, size * 0.36f), size * 0.045f, Palette.Gold.Darken(0.35f).WithAlpha(0.6f));
        var star = Shape.Star(centre, 5, size * 0.24f, size * 0.11f).Inflate(size * 0.015f);
        // A dark copy shifted down and right, filled first, shows as a thin edge that makes the
        // star look raised; the shift is 1.2 units on a coin of 80.
        c.Fill(star.Translate(new Vector2(size * 0.015f)), Palette.Gold.Darken(0.45f).WithAlpha(0.6f));
        c.Fill(star, Paint.Linear(centre - new Vector2(0f, size * 0.25f), centre + new Vector2(0f, size * 0.25f),
            Palette.Gold.Lighten(0.6f), Palette.Gold.Lighten(0.1f)));
        // The body already had its shine, but the ring and the star were painted over it, so a
        // weaker one goes on top.
        Gloss.Shine(c, disc, size, 0.55f);
    }

    /// <summary>A green bank note size wide, turned by angle radians.</summary>
    public static void Note(PixelCanvas c, Vector2 centre, float size, float angle)
    {
        // Half the note's width and height: at size 84 the paper is about 81 by 47 units.
        var half = new Vector2(size * 0.48f, size * 0.28f);
        // Only the shapes are turned, not the canvas, so each detail below must use the same angle
        // and centre to stay on the paper.
        var paper = Shape.RoundRect(centre, half, size * 0.06f).Rotate(angle, centre);
        Gloss.Object(c, paper, NoteGreen, size * 0.7f);
        c.Stroke(Shape.RoundRect(centre, half - new Vector2(size * 0.07f), size * 0.03f).Rotate(angle, centre),
            size * 0.025f, NoteGreen.Lighten(0.55f).WithAlpha(0.8f));
        c.Fill(Shape.Ellipse(centre, new Vector2(size * 0.15f)).Rotate(angle, centre), NoteGreen.Lighten(0.45f));
        // Small notes go without the dollar sign, whose strokes would be under 2.7 units wide
        // below this size.
        if (size >= 60f)
            c.Fill(StrokeGlyphs.Dollar(centre, size * 0.24f, size * 0.045f).Rotate(angle, centre), NoteGreen.Darken(0.45f));
        foreach (var corner in new Rect(centre - half * 0.72f, centre + half * 0.72f).Corners())
            c.Fill(Shape.Circle(corner, size * 0.035f).Rotate(angle, centre), NoteGreen.Lighten(0.5f));
    }

    private static void CashStack(PixelCanvas c)
    {
        // The notes are painted from the bottom of the pile up, each 12 units higher than the one
        // before and turned differently.
        Note(c, new Vector2(50f, 62f), 78f, 0.18f);
        Note(c, new Vector2(46f, 50f), 78f, -0.08f);
        Note(c, new Vector2(48f, 38f), 78f, -0.28f);
        // The band shares the centre and angle of the top note. Its half height of 24 exceeds the
        // note's 21.84, so it sticks out a little on both sides as if wrapped round.
        var band = Shape.RoundRect(new Vector2(48f, 38f), new Vector2(8f, 24f), 3f).Rotate(-0.28f, new Vector2(48f, 38f));
        Gloss.Body(c, band, Palette.Gold, 30f, 0.05f);
    }

    /// <summary>A cut gem size across: light crown, darker pavilion, one glint.</summary>
    public static void Gem(PixelCanvas c, Vector2 centre, float size)
    {
        // Turns fractions of the size into canvas points, so the cut keeps its proportions: with
        // size 84 at (48, 50), P(0, 0.44) is about (48, 87).
        Vector2 P(float x, float y) => centre + new Vector2(x, y) * size;
        var outline = Shape.Polygon(P(-0.46f, -0.14f), P(-0.26f, -0.4f), P(0.26f, -0.4f), P(0.46f, -0.14f), P(0f, 0.44f));
        Gloss.DropShadow(c, outline, size);
        c.Fill(outline.Inflate(size * 0.03f), GemCyan.Darken(0.62f));
        // This base colour shows through as thin seams, because each facet is shrunk slightly
        // before it is filled.
        c.Fill(outline, GemCyan);
        (Vector2[] Corners, float Light)[] facets =
        [
            ([P(-0.46f, -0.14f), P(-0.26f, -0.4f), P(-0.13f, -0.14f)], 0.35f),
            ([P(-0.26f, -0.4f), P(0.26f, -0.4f), P(0.13f, -0.14f), P(-0.13f, -0.14f)], 0.6f),
            ([P(0.26f, -0.4f), P(0.46f, -0.14f), P(0.13f, -0.14f)], 0.1f),
            ([P(-0.46f, -0.14f), P(-0.13f, -0.14f), P(0f, 0.44f)], -0.05f),
            ([P(-0.13f, -0.14f), P(0.13f, -0.14f), P(0f, 0.44f)], 0.3f),
            ([P(0.13f, -0.14f), P(0.46f, -0.14f), P(0f, 0.44f)], -0.35f),
        ];
        // The sign of light chooses between lightening and darkening, so the amount passed is
        // never negative: -0.35 becomes Darken(0.35).
        foreach (var (corners, light) in facets)
            c.Fill(Shape.Polygon(corners).Inflate(-size * 0.008f), light >= 0f ? GemCyan.Lighten(light) : GemCyan.Darken(-light));
        EffectPainter.Twinkle(c, P(-0.2f, -0.26f), size * 0.2f, 1f);
    }

    private static void Envelope(PixelCanvas c)
    {
        var red = Rgba.Hex("#E8343F");
        var body = Shape.RoundRect(new Vector2(48f, 50f), new Vector2(32f, 40f), 8f);
        Gloss.Object(c, body, red, 80f);
        // The ellipse is wider than the envelope, so the body cuts its sides and only the curved
        // lower edge, down to y = 54, is seen as the flap.
        var flap = Shape.Ellipse(new Vector2(48f, 28f), new Vector2(40f, 26f)).Intersect(body.Inflate(-2f));
        // The flap's shadow is cut to the body, so it cannot spill past the envelope, and is
        // filled before the flap that covers most of it.
        c.Fill(flap.Translate(new Vector2(0f, 3f)).Intersect(body.Inflate(-2f)), red.Darken(0.6f).WithAlpha(0.6f), 5f);
        c.Fill(flap, Paint.Linear(new(0f, 12f), new(0f, 54f), red.Lighten(0.25f), red.Darken(0.05f)));
        c.Stroke(flap, 1.5f, red.Lighten(0.5f).WithAlpha(0.6f));
        // The coin spans y = 37 to 67 and so sits across the flap's lower edge like a seal.
        Coin(c, new Vector2(48f, 52f), 30f);
    }
}
