using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// The map's hill rows and sky. A hill row is a wide silhouette: its crest rolls over a few bumps along the top,
/// its ends slope down to the bottom corners, and below the crest it is solid to the bottom edge, so the row in
/// front can cover that edge. It is painted in light greys (white where the light is full) for the map to tint
/// with each theme's colours; the crest carries a rim of light and the slopes facing the light are brighter.
/// </summary>
internal static class MapHillPainter
{
    /// <summary>A bump of the crest: its centre and half-width as shares of the width, its height as a share of
    /// the crest's range.</summary>
    private readonly record struct Bump(float At, float Spread, float Height);

    /// <summary>One silhouette: its bumps, the crest's range as shares of the height (lowest and highest point,
    /// from the top), how strong the contrast is and the seed of its grass mottling.</summary>
    private sealed record Silhouette(Bump[] Bumps, float Low, float High, float Contrast, int Seed);

    // a near row's crest never dips below this share of its height from the top
    private const float NearLow = 0.36f;
    private const float BottomMargin = 6f;
    private const float Scale = 0.625f;

    private static readonly (string Name, int Width, int Height, Silhouette Shape)[] Rows =
    [
        ("map_hill_1", 1024, 384, new([new(0.28f, 0.17f, 1f), new(0.7f, 0.15f, 0.75f), new(0.5f, 0.08f, 0.3f)], NearLow, 0.05f, 1f, 1)),
        ("map_hill_2", 1024, 384, new([new(0.17f, 0.1f, 0.75f), new(0.47f, 0.12f, 1f), new(0.8f, 0.1f, 0.65f)], NearLow, 0.07f, 1f, 2)),
        ("map_hill_3", 1024, 384, new([new(0.42f, 0.24f, 1f), new(0.86f, 0.07f, 0.5f), new(0.1f, 0.06f, 0.4f)], NearLow, 0.06f, 1f, 3)),
        ("map_hills_far", 1024, 256, new([new(0.1f, 0.07f, 0.6f), new(0.3f, 0.09f, 1f), new(0.52f, 0.06f, 0.55f), new(0.7f, 0.1f, 0.85f), new(0.9f, 0.06f, 0.5f)],
            0.42f, 0.06f, 0.45f, 4)),
    ];

    public static void Register(SpriteRegistry registry)
    {
        foreach (var (name, width, height, shape) in Rows)
        {
            // designed larger, painted smaller: the hills are soft, drawn magnified, and this keeps the memory down
            registry.Add(name, (int)(width * Scale), (int)(height * Scale), c =>
            {
                using (c.Place(Vector2.Zero, Scale))
                    Hill(c, shape, width, height);
            });
        }
        registry.Add("map_sky", 4, 256, Sky, SpritePainting.FullSize);
    }

    private static void Sky(PixelCanvas c) =>
        c.Flood(Paint.Linear(new(0f, 0f), new(0f, 256f), new(0f, Rgba.Hex("#4F9FEA")), new(0.55f, Rgba.Hex("#92CBF4")), new(1f, Rgba.Hex("#E2F5FF"))));

    private static void Hill(PixelCanvas c, Silhouette shape, int width, int height)
    {
        var crest = Crest(shape, width, height);
        // the last rows stay clear: a texture that repeats at its edges would otherwise bleed the solid bottom
        // into the top row as a faint line over the sky; the row in front hides the bottom anyway
        var body = Shape.Below(crest, new Rect(Vector2.Zero, new Vector2(width, height))).Intersect(Shape.Box(new(-4f), new(width + 4f, height - BottomMargin)));
        var light = Light(crest);
        c.Fill(body, Paint.Of(p => Ground(p, crest, light, shape, height)));
        // the rim of light along the crest, and a faint second one just under it
        var band = Shape.Box(new(-4f, crest.Min() - 4f), new(width + 4f, height * shape.Low + 40f));
        c.Fill(body.Subtract(body.Translate(new Vector2(0f, 5f))).Intersect(band), Rgba.White.WithAlpha(0.5f + 0.3f * shape.Contrast), 2.5f);
        c.Fill(body.Translate(new Vector2(0f, 9f)).Subtract(body.Translate(new Vector2(0f, 22f))).Intersect(band), Rgba.White.WithAlpha(0.12f * shape.Contrast), 8f);
    }

    /// <summary>The crest's height (y, down from the top) for every pixel column.</summary>
    private static float[] Crest(Silhouette shape, int width, int height)
    {
        var crest = new float[width];
        for (var x = 0; x < width; x++)
        {
            var u = (x + 0.5f) / width;
            var flat = 1f;
            foreach (var bump in shape.Bumps)
            {
                var d = (u - bump.At) / bump.Spread;
                flat *= 1f - bump.Height * MathF.Exp(-d * d);
            }
            // kept inside 0..1 without clamping: a clamped crest would have flat tops with sharp corners
            var rise = 0.03f + 0.94f * (1f - flat) + 0.03f * MathF.Sin(u * 37f + shape.Seed);
            var y = height * (shape.Low - (shape.Low - shape.High) * rise);
            // the ends fall away to the bottom corners, so even a very wide window sees hills end, not a cut
            var end = Math.Clamp(1f - MathF.Min(u, 1f - u) / 0.05f, 0f, 1f);
            crest[x] = y + (height + 2f - y) * end * end * (3f - 2f * end);
        }
        return crest;
    }

    /// <summary>How much each column faces the light from the upper left (slopes rising to the right do), from
    /// the slope averaged over a stretch of the crest so that the light turns gradually over a hilltop rather than
    /// drawing a line down the hill.</summary>
    private static float[] Light(float[] crest)
    {
        const int Reach = 32;
        var light = new float[crest.Length];
        for (var x = 0; x < crest.Length; x++)
        {
            int from = Math.Max(0, x - Reach), to = Math.Min(crest.Length - 1, x + Reach);
            var slope = (crest[to] - crest[from]) / (to - from);
            light[x] = Math.Clamp(-slope * 2f, -1f, 1f);
        }
        return light;
    }

    private static Rgba Ground(Vector2 p, float[] crest, float[] light, Silhouette shape, int height)
    {
        var x = Math.Clamp((int)p.X, 0, crest.Length - 1);
        var depth = Math.Clamp((p.Y - crest[x]) / (height * 0.75f), 0f, 1f);
        var facing = light[x] * (1f - depth) * (1f - depth);
        var lum = 0.94f - 0.22f * shape.Contrast * MathF.Pow(depth, 0.8f) + 0.08f * shape.Contrast * facing;
        lum *= 1f - 0.07f * shape.Contrast * Noise.Fractal(p / new Vector2(30f, 16f), shape.Seed);
        // shadows lean cool, as in open air
        return new Rgba(lum * (1f - 0.08f * depth), lum * (1f - 0.04f * depth), lum);
    }
}
