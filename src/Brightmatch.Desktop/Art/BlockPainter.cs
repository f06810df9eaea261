/*
 * Paints the obstacles of the board as stacks of translucent and opaque fills, each laid over the
 * ones before, so the order of the calls is part of the picture. Register ties every sprite name
 * to a painter and its pixel size. Both ice tiles go through Frost with their own colours and
 * bevel, and the thick one then adds cracks on top. The wire and the shard build their own shapes,
 * the shard repeating Frost's outline, gradient and bevel in a smaller square.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>Obstacles in the 128-unit cell square: ice layers, the wire cage and the shards of broken ice.</summary>
public static partial class BlockPainter
{
    private static readonly Vector2 Mid = new(64f);
    /// <summary>
    /// The second argument is a half size, so the tile spans 4 to 124 and its 1.5-unit outline
    /// still fits inside the 128-unit square.
    /// </summary>
    private static readonly Shape Tile = Shape.RoundRect(Mid, new Vector2(60f), 16f);

    public static void Register(SpriteRegistry registry)
    {
        registry.Add("block", 128, Ice);
        registry.Add("block_double", 128, ThickIce);
        registry.Add("wire", 128, Wire);
        registry.Add("solid_block", 128, Crate);
        registry.Add("undestroyable", 128, Steel);
        registry.Add("thriving", 128, Moss);
        registry.Add("block_shard", 48, Shard);
    }

    internal static void Ice(PixelCanvas c) => Frost(c, Rgba.Hex("#EAFBFF").WithAlpha(0.9f), Rgba.Hex("#8ED5F5").WithAlpha(0.82f), 7f);

    private static void ThickIce(PixelCanvas c)
    {
        Frost(c, Rgba.Hex("#D4F3FF"), Rgba.Hex("#52AEE3"), 12f);
        // The second crack starts at (42, 47), the second point of the first, so it reads as a
        // branch.
        Vector2[][] cracks =
        [
            [new(20f, 30f), new(42f, 47f), new(37f, 66f), new(58f, 92f), new(55f, 110f)],
            [new(42f, 47f), new(68f, 53f), new(92f, 38f), new(104f, 22f)],
            [new(108f, 76f), new(86f, 86f), new(88f, 108f)],
        ];
        foreach (var crack in cracks)
        {
            for (var i = 1; i < crack.Length; i++)
            {
                // Cracks taper along their length: the first segment gets 2.05, the fourth 1.0.
                // The width would drop below zero at a seventh segment, so a crack can have at
                // most seven points.
                var width = 2.4f - i * 0.35f;
                var seg = Shape.Capsule(crack[i - 1], crack[i], width);
                c.Fill(seg.Translate(new Vector2(1.5f, 1.5f)), Rgba.Hex("#1F6E9E").WithAlpha(0.55f));
                c.Fill(seg, Rgba.White.WithAlpha(0.9f));
            }
        }
    }

    /// <summary>An ice tile: frosted gradient, bright bevel, cold outline and a glint; bevel is its depth.</summary>
    private static void Frost(PixelCanvas c, Rgba top, Rgba bottom, float bevel)
    {
        c.Fill(Tile.Inflate(1.5f), Rgba.Hex("#3D93C9").WithAlpha(0.9f));
        c.Fill(Tile, Paint.Linear(new(10f, 4f), new(118f, 124f), top, bottom));
        // The power leaves only the peaks of the noise visible: a value of 0.5 gives an alpha of
        // about 0.08, a value of 1 gives 0.45.
        c.Fill(Tile, Paint.Of(p => Rgba.White.WithAlpha(0.45f * MathF.Pow(Noise.Fractal(p / 9f, 7), 2.5f))));
        c.Fill(Tile, Paint.Depth(Tile, bevel, new(0f, Rgba.White.WithAlpha(0.85f)), new(0.5f, Rgba.White.WithAlpha(0.3f)), new(1f, Rgba.White.WithAlpha(0f))));
        c.Fill(Tile.Inflate(-bevel - 2f).Annulus(1.5f), Rgba.Hex("#3D93C9").WithAlpha(0.3f));
        for (var i = 0; i < 2; i++)
        {
            var band = Shape.Capsule(new Vector2(-10f + i * 22f, 60f), new Vector2(60f + i * 22f, -10f), 5f - i * 2f);
            // The streaks are cut to the tile less 4 units, which keeps them off the bright edge
            // and the outline.
            c.Fill(band.Intersect(Tile.Inflate(-4f)), Rgba.White.WithAlpha(0.35f), 3f);
        }
        EffectPainter.Twinkle(c, new Vector2(24f, 22f), 22f, 0.85f);
    }

    internal static void Wire(PixelCanvas c)
    {
        const float third = 128f / 3f;
        var frame = Shape.RoundRect(Mid, new Vector2(58f), 14f).Annulus(8f);
        var bars = Shape.Union(
            Shape.Capsule(new(third, 6f), new(third, 122f), 2.6f), Shape.Capsule(new(2f * third, 6f), new(2f * third, 122f), 2.6f),
            Shape.Capsule(new(6f, third), new(122f, third), 2.6f), Shape.Capsule(new(6f, 2f * third), new(122f, 2f * third), 2.6f));
        // Frame and bars become one shape before painting, so that they cast one shadow and share
        // one rim line instead of outlining each other at the crossings.
        var cage = frame.Union(bars);
        c.Shadow(cage, Rgba.Black.WithAlpha(0.4f), 5f, new Vector2(2f, 4f));
        Gloss.Body(c, cage, Rgba.Hex("#B8C2CF"), 26f, 0.08f);
        // The corners of the rectangle from one third to two thirds are the four points where the
        // bars cross, about 42.7 and 85.3 on each axis.
        foreach (var knot in new Rect(new Vector2(third), new Vector2(2f * third)).Corners())
            Gloss.Body(c, Shape.Circle(knot, 5.5f), Rgba.Hex("#8D98A8"), 14f, 0.1f);
        foreach (var corner in new Rect(new Vector2(10f), new Vector2(118f)).Corners())
            Gloss.Body(c, Shape.Circle(corner, 4f), Rgba.Hex("#8D98A8"), 10f, 0.1f);
    }

    private static void Shard(PixelCanvas c)
    {
        var shard = Shape.Polygon(new(9f, 8f), new(39f, 15f), new(31f, 42f), new(13f, 33f));
        c.Fill(shard.Inflate(1.5f), Rgba.Hex("#3D93C9").WithAlpha(0.9f));
        c.Fill(shard, Paint.Linear(new(9f, 8f), new(31f, 42f), Rgba.Hex("#F2FCFF"), Rgba.Hex("#7FCDF2")));
        c.Fill(shard, Paint.Depth(shard, 5f, new(0f, Rgba.White.WithAlpha(0.8f)), new(1f, Rgba.White.WithAlpha(0f))));
        c.Fill(Shape.Capsule(new(14f, 13f), new(33f, 18f), 1.5f), Rgba.White.WithAlpha(0.9f));
    }
}
