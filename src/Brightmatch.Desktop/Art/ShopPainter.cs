using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The boost buttons' marks (armed ring, lock shade, count and buy badges), the armed boosts' effect pictures
/// and the shops' goods (a heap of hearts, gem packs growing from a few gems to a chest-high pile).</summary>
public static class ShopPainter
{
    public static void Register(SpriteRegistry registry)
    {
        registry.Add("boost_ring", 128, ArmedRing);
        registry.Add("boost_shade", 128, c => c.Fill(Shape.Circle(new Vector2(64f, 62f), 57f), Palette.Ink.WithAlpha(0.62f)));
        registry.Add("count_badge", 64, c => Badge(c, Palette.Red));
        registry.Add("plus_badge", 64, c =>
        {
            Badge(c, Palette.Green);
            c.Fill(StrokeGlyphs.Plus(new Vector2(32f, 32f), 30f, 9f), Rgba.White);
        });
        registry.Add("fx_bomb", 128, Bomb);
        registry.Add("fx_rainbow", 128, Rainbow);
        registry.Add("shop_lives", 192, 128, Hearts, SpritePainting.OnDemand);
        for (var pack = 1; pack <= 4; pack++)
        {
            var gems = pack;
            registry.Add("gem_pack_" + pack, 160, 128, c => GemPile(c, gems), SpritePainting.OnDemand);
        }
    }

    /// <summary>A bright gold ring with a soft glow: the armed boost.</summary>
    private static void ArmedRing(PixelCanvas c)
    {
        var centre = new Vector2(64f);
        c.Glow(Shape.Ring(centre, 52f, 6f), Palette.Gold.WithAlpha(0.85f), 9f);
        c.Fill(Shape.Ring(centre, 52f, 6f), Palette.Gold.Lighten(0.35f));
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f + MathF.PI / 4f;
            EffectPainter.Twinkle(c, centre + 52f * new Vector2(MathF.Cos(a), MathF.Sin(a)), 22f, 1f);
        }
    }

    private static void Badge(PixelCanvas c, Rgba colour)
    {
        var disc = Shape.Circle(new Vector2(32f, 32f), 26f);
        Gloss.DropShadow(c, disc, 52f, 0.35f);
        c.Fill(disc.Inflate(4f), Rgba.White);
        Gloss.Object(c, disc, colour, 52f);
    }

    /// <summary>The medallion's bomb, larger and with a shadow of its own.</summary>
    private static void Bomb(PixelCanvas c)
    {
        Gloss.DropShadow(c, Shape.Circle(new Vector2(60f, 72f), 42f), 84f, 0.4f);
        using (c.Place(new Vector2(-24f, -26f), 1.4f)) BoostPainter.Bomb(c);
    }

    /// <summary>A wheel of the six piece colours with a white hub.</summary>
    private static void Rainbow(PixelCanvas c)
    {
        var mid = new Vector2(64f);
        const float radius = 56f;
        c.Glow(Shape.Circle(mid, radius), Rgba.White.WithAlpha(0.6f), 8f);
        for (var i = 0; i < Palette.Pieces.Count; i++)
        {
            float a0 = i * MathF.PI / 3f - MathF.PI / 2f, a1 = a0 + MathF.PI / 3f;
            var wedge = Shape.Polygon(mid, mid + radius * 1.3f * new Vector2(MathF.Cos(a0), MathF.Sin(a0)),
                mid + radius * 1.3f * new Vector2(MathF.Cos(a1), MathF.Sin(a1))).Intersect(Shape.Circle(mid, radius));
            c.Fill(wedge.Inflate(-1f), Palette.Pieces[i]);
        }
        Gloss.Shine(c, Shape.Circle(mid, radius), radius * 2f, 0.6f);
        c.Fill(Shape.Circle(mid, 14f), Rgba.White);
    }

    private static void Hearts(PixelCanvas c)
    {
        foreach (var (at, size) in (ReadOnlySpan<(Vector2, float)>)[(new(40f, 78f), 56f), (new(152f, 78f), 56f), (new(68f, 54f), 64f), (new(124f, 54f), 64f), (new(96f, 66f), 92f)])
        {
            var heart = Shape.Heart(at, size);
            Gloss.DropShadow(c, heart, size, 0.35f);
            Gloss.Object(c, heart, Rgba.Hex("#FF4060"), size);
        }
    }

    /// <summary>Bigger packs heap more gems: one, three, six, ten.</summary>
    private static void GemPile(PixelCanvas c, int pack)
    {
        var count = pack * (pack + 1) / 2;
        var rows = pack;
        var index = 0;
        for (var row = 0; row < rows && index < count; row++)
        {
            var inRow = rows - row;
            var size = 58f - pack * 6f;
            for (var k = 0; k < inRow && index < count; k++, index++)
            {
                var x = 80f + (k - (inRow - 1) / 2f) * size * 0.78f;
                var y = 100f - row * size * 0.62f - (pack == 1 ? 24f : 0f);
                CurrencyPainter.Gem(c, new Vector2(x, y), pack == 1 ? 84f : size);
            }
        }
    }
}
