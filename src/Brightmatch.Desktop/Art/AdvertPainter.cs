using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The simulated ad network's pictures: the advert's artwork, its "AD" tag and the banner strip.</summary>
public static class AdvertPainter
{
    public static void Register(SpriteRegistry registry)
    {
        registry.Add("ad_picture", 384, Artwork, SpritePainting.OnDemand);
        registry.Add("ad_badge", 84, 48, Badge);
        // stretched across the window by its nine slices
        registry.Add("ad_banner", 256, 64, Strip, SpritePainting.FullSize);
    }

    /// <summary>A sunny valley of rolling hills with a great gem resting on them: the made-up game the advert sells.</summary>
    private static void Artwork(PixelCanvas c)
    {
        var frame = Shape.RoundRect(new Vector2(192f), new Vector2(188f), 30f);
        c.Shadow(frame, Rgba.Black.WithAlpha(0.35f), 6f, new Vector2(0f, 3f));
        c.Fill(frame, Paint.Linear(new(0f, 4f), new(0f, 260f),
            new ColorStop(0f, Rgba.Hex("#5CC8FF")), new ColorStop(0.7f, Rgba.Hex("#BDEBFF")), new ColorStop(1f, Rgba.Hex("#FFE9B0"))));
        var sun = new Vector2(300f, 86f);
        c.Fill(Shape.Circle(sun, 90f).Intersect(frame), Paint.Radial(sun, 90f,
            new(0f, Rgba.Hex("#FFF6C8").WithAlpha(0.9f)), new(0.45f, Rgba.Hex("#FFE27A").WithAlpha(0.35f)), new(1f, Rgba.Hex("#FFE27A").WithAlpha(0f))));
        c.Fill(Shape.Circle(sun, 34f), Rgba.Hex("#FFF3B0"), 1.5f);
        Hill(c, frame, new Vector2(90f, 420f), new Vector2(230f, 170f), Rgba.Hex("#7FD46A"));
        Hill(c, frame, new Vector2(330f, 440f), new Vector2(230f, 180f), Rgba.Hex("#5DBB55"));
        Hill(c, frame, new Vector2(192f, 520f), new Vector2(300f, 190f), Rgba.Hex("#3E9E4A"));
        c.Fill(Shape.Ellipse(new Vector2(192f, 318f), new Vector2(84f, 16f)), Rgba.Black.WithAlpha(0.25f), 8f);
        using (c.Place(new Vector2(192f, 236f) - PiecePainter.Centre * 1.7f, 1.7f)) PiecePainter.Plain(c, 4);
        EffectPainter.Twinkle(c, new Vector2(262f, 170f), 44f, 1f);
        EffectPainter.Twinkle(c, new Vector2(112f, 206f), 30f, 0.9f);
        EffectPainter.Twinkle(c, new Vector2(80f, 96f), 24f, 0.7f);
        c.Stroke(frame.Inflate(-2f), 4f, Rgba.White.WithAlpha(0.85f));
    }

    private static void Hill(PixelCanvas c, Shape frame, Vector2 centre, Vector2 radii, Rgba colour)
    {
        var hill = Shape.Ellipse(centre, radii).Intersect(frame);
        c.Fill(hill, Paint.Linear(new(0f, centre.Y - radii.Y), new(0f, centre.Y), colour.Lighten(0.2f), colour.Darken(0.2f)));
    }

    /// <summary>A golden tag with a dark rim; the "AD" text is laid over it.</summary>
    private static void Badge(PixelCanvas c)
    {
        var tag = Shape.RoundRect(new Vector2(42f, 24f), new Vector2(39f, 21f), 12f);
        c.Fill(tag.Inflate(1.5f), Palette.Gold.Darken(0.55f));
        c.Fill(tag, Paint.Linear(new(0f, 3f), new(0f, 45f), Palette.Gold.Lighten(0.3f), Palette.Gold.Darken(0.15f)));
        c.Fill(Shape.RoundRect(new Vector2(42f, 13f), new Vector2(32f, 6f), 6f), Rgba.White.WithAlpha(0.4f), 2f);
    }

    /// <summary>The banner's strip: a deep violet band with a bright top edge, nine-slice friendly (ends within 24 px).</summary>
    private static void Strip(PixelCanvas c)
    {
        var band = Shape.RoundRect(new Vector2(128f, 32f), new Vector2(126f, 30f), 10f);
        c.Fill(band, Paint.Linear(new(0f, 2f), new(0f, 62f), Rgba.Hex("#6A3FB5"), Rgba.Hex("#2E1A5C")));
        c.Stroke(band.Inflate(-1f), 2f, Paint.Linear(new(0f, 2f), new(0f, 62f), Rgba.Hex("#FFD23F"), Rgba.Hex("#FFD23F").WithAlpha(0.2f)));
    }
}
