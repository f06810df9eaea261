using System.Numerics;

namespace Brightmatch.Desktop.Art;

public static partial class UiPainter
{
    private static void RegisterMarks(SpriteRegistry registry)
    {
        registry.Add("star_on", 96, c => Star(c, 96f, lit: true));
        registry.Add("star_off", 96, c => Star(c, 96f, lit: false));
        // drawn at their own size on the level's star bar and the map's dialog
        registry.Add("star_small_on", 40, c => Star(c, 40f, lit: true), SpritePainting.FullSize);
        registry.Add("star_small_off", 40, c => Star(c, 40f, lit: false), SpritePainting.FullSize);
        registry.Add("lock", 64, c => Padlock(c, open: false));
        registry.Add("lock_open", 64, c => Padlock(c, open: true));
        registry.Add("icon_check", 64, c => Mark(c, Palette.Green, StrokeGlyphs.Tick(new Vector2(32f, 31f), 34f, 9f)));
        registry.Add("icon_cross", 64, c => Mark(c, Palette.Red, StrokeGlyphs.Cross(new Vector2(32f, 31f), 28f, 9f)));
    }

    /// <summary>A rating star size across: gold when lit, a sunken slot when not.</summary>
    public static void Star(PixelCanvas c, float size, bool lit)
    {
        var centre = new Vector2(size / 2f, size * 0.52f);
        var star = Shape.Star(centre, 5, size * 0.44f, size * 0.21f).Inflate(size * 0.035f);
        if (lit)
        {
            Gloss.Object(c, star, Palette.Gold, size);
            return;
        }
        c.Fill(star.Inflate(size * 0.02f), Palette.Ink.WithAlpha(0.75f));
        c.Fill(star, Rgba.Hex("#6F628F"));
        c.Fill(star, Paint.Depth(star, size * 0.08f, new(0f, Rgba.Black.WithAlpha(0.4f)), new(1f, Rgba.Black.WithAlpha(0f))));
    }

    /// <summary>A padlock; open, its shackle is lifted 8 px with the right leg free of the body (the map shows a level
    /// opening with it, in the closed one's place).</summary>
    private static void Padlock(PixelCanvas c, bool open)
    {
        var top = open ? 18f : 26f;
        var shackle = Shape.Arc(new Vector2(32f, top), 12f, -MathF.PI / 2f, MathF.PI / 2f, 7f)
            .Union(Shape.Capsule(new(20f, top), new(20f, 34f), 3.5f)).Union(Shape.Capsule(new(44f, top), new(44f, open ? 23f : 34f), 3.5f));
        var body = Shape.RoundRect(new Vector2(32f, 42f), new Vector2(20f, 16f), 6f);
        Gloss.DropShadow(c, body.Union(shackle), 56f);
        Gloss.Body(c, shackle, Palette.Silver, 30f, 0.07f);
        Gloss.Body(c, body, Palette.Gold, 44f);
        var hole = Shape.Circle(new Vector2(32f, 39f), 4f).Union(Shape.Polygon(new(30f, 40f), new(34f, 40f), new(35.5f, 50f), new(28.5f, 50f)));
        c.Fill(hole, Palette.Gold.Darken(0.7f));
    }

    private static void Mark(PixelCanvas c, Rgba colour, Shape symbol)
    {
        var disc = Shape.Circle(new Vector2(32f, 31f), 26f);
        c.Fill(disc.Inflate(3f), Rgba.White);
        Gloss.Object(c, disc, colour, 52f);
        c.Fill(symbol.Translate(new Vector2(0f, 2f)), colour.Darken(0.55f).WithAlpha(0.6f), 2f);
        c.Fill(symbol, Rgba.White);
    }
}
