/*
 * Paints the panels, buttons, bars and pills of the interface and registers each under a name.
 * Register ties a name and size to a paint function; PillButton and RoundButton are shared by
 * several sprites through their colour, and RegisterMarks adds the stars, locks and marks. The
 * painters use literal coordinates for the registered size, so a size and its painter must change
 * together. Each works from back to front: shadow and dark outline first, then body, then
 * highlights. Round corners and ends must stay inside the slice margins, or stretching distorts
 * them.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// Interface surfaces. "panel", "panel_shadow" and the two pill buttons are nine-slice friendly: everything that
/// must not stretch lies within 32 pixels of their edges. "panel_header" keeps its ribbon tails in 32 pixels on
/// the left and right; the progress bars keep their round ends in 20 pixels.
/// </summary>
public static partial class UiPainter
{
    /// <summary>The nine-slice margin of the panels, buttons and header tails.</summary>
    public const int SliceMargin = 32;

    /// <summary>The nine-slice margin of the progress bars.</summary>
    public const int BarSliceMargin = 20;

    public static void Register(SpriteRegistry registry)
    {
        // stretched (by nine slices for the panels, bars and pill buttons) to sizes at or above their own: full size
        const SpritePainting stretched = SpritePainting.FullSize;
        registry.Add("white", 8, c => c.Flood(Rgba.White), stretched);
        registry.Add("panel", 128, Panel, stretched);
        // The box ends 8 pixels short of the sprite's edge, leaving room for its soft border.
        registry.Add("panel_shadow", 128, c =>
            c.Fill(Shape.RoundRect(new Vector2(64f), new Vector2(56f), 24f), Rgba.Black.WithAlpha(0.45f), 8f), stretched);
        registry.Add("panel_header", 256, 96, Header, stretched);
        registry.Add("button_green", 160, 80, c => PillButton(c, Palette.Green), stretched);
        registry.Add("button_orange", 160, 80, c => PillButton(c, Palette.Orange), stretched);
        // Takes the default Scaled painting, unlike the blank round button below, which is kept at
        // full size.
        registry.Add("button_close", 96, c => RoundButton(c, Palette.Red, StrokeGlyphs.Cross(new Vector2(48f, 44f), 34f, 10f)));
        registry.Add("button_round", 96, c => RoundButton(c, Palette.Sky, null), stretched);
        registry.Add("progress_bg", 256, 40, ProgressBack, stretched);
        registry.Add("pill", 256, 80, Pill, stretched);
        registry.Add("progress_fill", 256, 40, ProgressFill, stretched);
        RegisterMarks(registry);
    }

    private static void Panel(PixelCanvas c)
    {
        // Spans 2 to 126; with radius 28 the corners end at 30, inside SliceMargin.
        var body = Shape.RoundRect(new Vector2(64f), new Vector2(62f), 28f);
        c.Fill(body.Inflate(0.5f), Rgba.Hex("#C9A477"));
        c.Fill(body, Rgba.Hex("#EBD3AE"));
        // The overlap of the body with a copy moved up by 5 loses only its bottom strip, so the
        // face ends at 121 and the darker body shows below it as a lip.
        var face = body.Intersect(body.Translate(new Vector2(0f, -5f)));
        c.Fill(face, Paint.Linear(new(0f, 2f), new(0f, 126f), Rgba.Hex("#FFFAF0"), Palette.Cream.Darken(0.03f)));
        c.Stroke(face.Inflate(-3f), 2f, Rgba.White.WithAlpha(0.75f));
    }

    private static void Header(PixelCanvas c)
    {
        var ribbon = Rgba.Hex("#F0823A");
        foreach (var left in new[] { true, false })
        {
            // Mirrors x for the right tail, so one set of points serves both sides: 32 becomes
            // 224.
            Vector2 M(float x, float y) => new(left ? x : 256f - x, y);
            var tail = Shape.Polygon(M(1f, 36f), M(32f, 36f), M(32f, 86f), M(1f, 86f), M(13f, 61f));
            c.Fill(tail.Inflate(1.5f), ribbon.Darken(0.6f));
            c.Fill(tail, Paint.Linear(new(0f, 36f), new(0f, 86f), ribbon.Darken(0.15f), ribbon.Darken(0.4f)));
            // The dark triangle is the fold where the tail turns behind the band; its upper edge
            // lies on the band's bottom, y 72.
            c.Fill(Shape.Polygon(M(20f, 72f), M(32f, 72f), M(32f, 86f)), ribbon.Darken(0.65f));
        }
        // Drawn after the tails so that it overlaps them. It starts at x 20 and its radius of 12
        // ends at 32, exactly the slice margin.
        var band = Shape.RoundRect(new Vector2(128f, 44f), new Vector2(108f, 28f), 12f);
        c.Shadow(band, Rgba.Black.WithAlpha(0.3f), 6f, new Vector2(0f, 3f));
        c.Fill(band.Inflate(1.5f), ribbon.Darken(0.6f));
        c.Fill(band, Paint.Linear(new(0f, 16f), new(0f, 72f),
            new ColorStop(0f, ribbon.Lighten(0.3f)), new ColorStop(0.5f, ribbon), new ColorStop(1f, ribbon.Darken(0.2f))));
        c.Fill(Shape.RoundRect(new Vector2(128f, 27f), new Vector2(100f, 6f), 6f), Rgba.White.WithAlpha(0.3f), 3f);
        c.Stroke(band.Inflate(-5f), 1.5f, Rgba.Hex("#FFE0B0").WithAlpha(0.5f));
    }

    /// <summary>A pill with a glossy face over a darker lip that reads as its thickness.</summary>
    private static void PillButton(PixelCanvas c, Rgba colour)
    {
        // The face covers y 4 to 70 and the lip 8 to 76, so 6 pixels of lip remain visible below.
        // Both start at x 2 and their corners end at 30, within the margin of 32.
        var face = Shape.RoundRect(new Vector2(80f, 37f), new Vector2(78f, 33f), 28f);
        var lip = Shape.RoundRect(new Vector2(80f, 42f), new Vector2(78f, 34f), 28f);
        c.Shadow(lip, Rgba.Black.WithAlpha(0.3f), 4f, new Vector2(0f, 2f));
        c.Fill(lip.Inflate(1.5f), colour.Darken(0.6f));
        c.Fill(lip, colour.Darken(0.35f));
        c.Fill(face, Paint.Linear(new(0f, 4f), new(0f, 70f),
            new ColorStop(0f, colour.Lighten(0.35f)), new ColorStop(0.5f, colour), new ColorStop(1f, colour.Darken(0.1f))));
        c.Fill(Shape.RoundRect(new Vector2(80f, 20f), new Vector2(66f, 10f), 10f),
            Paint.Linear(new(0f, 10f), new(0f, 30f), Rgba.White.WithAlpha(0.55f), Rgba.White.WithAlpha(0.08f)));
        // The glint spans x 20 to 28, in the corner slice, so it stays round when the button is
        // stretched.
        c.Fill(Shape.Circle(new Vector2(24f, 18f), 4f), Rgba.White.WithAlpha(0.8f), 2f);
    }

    /// <summary>A round glossy button with an optional white symbol; the same lip as the pills.</summary>
    public static void RoundButton(PixelCanvas c, Rgba colour, Shape? symbol)
    {
        // The face sits 4 pixels above the lip, centred at (48, 44); a symbol should be placed
        // around that point in the 96-pixel space.
        var face = Shape.Circle(new Vector2(48f, 44f), 40f);
        var lip = Shape.Circle(new Vector2(48f, 48f), 40f);
        c.Shadow(lip, Rgba.Black.WithAlpha(0.3f), 5f, new Vector2(0f, 2f));
        c.Fill(lip.Inflate(1.5f), colour.Darken(0.6f));
        c.Fill(lip, colour.Darken(0.35f));
        c.Fill(face, Paint.Radial(new Vector2(36f, 26f), 60f, new(0f, colour.Lighten(0.35f)), new(0.6f, colour), new(1f, colour.Darken(0.15f))));
        c.Fill(Shape.Ellipse(new Vector2(48f, 22f), new Vector2(26f, 11f)),
            Paint.Linear(new(0f, 11f), new(0f, 33f), Rgba.White.WithAlpha(0.55f), Rgba.White.WithAlpha(0.05f)));
        if (symbol is null) return;
        // A darker copy 2.5 lower goes first, as the symbol's shadow.
        c.Fill(symbol.Translate(new Vector2(0f, 2.5f)), colour.Darken(0.55f).WithAlpha(0.6f), 2f);
        c.Fill(symbol, Rgba.White);
    }

    private static void ProgressBack(PixelCanvas c)
    {
        // Spans x 2 to 254 with radius 18, so the round end stops at 20, exactly BarSliceMargin.
        var track = Shape.RoundRect(new Vector2(128f, 20f), new Vector2(126f, 18f), 18f);
        c.Fill(track, Palette.Ink.WithAlpha(0.6f));
        // Darkens the rim and fades out 6 pixels inwards, which makes the track look hollow.
        c.Fill(track, Paint.Depth(track, 6f, new(0f, Rgba.Black.WithAlpha(0.35f)), new(1f, Rgba.Black.WithAlpha(0f))));
        c.Stroke(track.Inflate(-0.75f), 1.5f, Paint.Linear(new(0f, 2f), new(0f, 38f), Rgba.White.WithAlpha(0.05f), Rgba.White.WithAlpha(0.45f)));
    }

    /// <summary>An opaque counter pill for the top bars: the landscape must not show through it.</summary>
    private static void Pill(PixelCanvas c)
    {
        // The radius equals half the height, so the ends are half circles, the left one running
        // from x 3 to 40.
        var pill = Shape.RoundRect(new Vector2(128f, 40f), new Vector2(125f, 37f), 37f);
        c.Fill(pill, Paint.Linear(new(0f, 3f), new(0f, 77f), Rgba.Hex("#3B2C7E"), Rgba.Hex("#21184D")));
        c.Stroke(pill.Inflate(-1f), 2.5f, Paint.Linear(new(0f, 3f), new(0f, 77f), Rgba.White.WithAlpha(0.55f), Rgba.White.WithAlpha(0.12f)));
    }

    private static void ProgressFill(PixelCanvas c)
    {
        // Two pixels smaller than the track on every side, so the track shows as a rim when both
        // are drawn at the same size. The end still stops at 20, from 4 plus radius 16.
        var bar = Shape.RoundRect(new Vector2(128f, 20f), new Vector2(124f, 16f), 16f);
        var green = Rgba.Hex("#7EE04F");
        c.Fill(bar, Paint.Linear(new(0f, 4f), new(0f, 36f),
            new ColorStop(0f, Rgba.Hex("#D8FF8A")), new ColorStop(0.45f, green), new ColorStop(1f, green.Darken(0.3f))));
        // The highlight starts at x 14 and its rounding ends at 18, also inside the bar margin.
        c.Fill(Shape.RoundRect(new Vector2(128f, 12f), new Vector2(114f, 4f), 4f), Rgba.White.WithAlpha(0.55f), 2f);
        c.Stroke(bar, 1.5f, green.Darken(0.5f).WithAlpha(0.8f));
    }
}
