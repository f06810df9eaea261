/*
 * Paints white pictures whose shape lies in their alpha, which lets one picture serve for any
 * tint. Register gives each name its size and painter. Discs and the shockwave are radial
 * gradients, the beam is computed point by point, and the bolt, star and glint are filled shapes.
 * Twinkle is also called by other painters to put a glint on their finished objects.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>White effect pictures that the renderer tints: particles, sparks, shockwaves, beams and bolts.</summary>
public static class EffectPainter
{
    private static readonly Rgba White = Rgba.White;

    public static void Register(SpriteRegistry registry)
    {
        // With a core of 0.35 the alpha is 0.9 at 0.35 of the radius, 0.4 at 0.545, 0.12 at 0.74
        // and zero at the edge.
        registry.Add("particle", 32, c => SoftDisc(c, new Vector2(16f), 16f, 0.35f));
        registry.Add("spark", 64, c => Twinkle(c, new Vector2(32f), 62f, 1f));
        registry.Add("ring", 128, Shockwave);
        registry.Add("beam", 256, 64, Beam);
        registry.Add("bolt", 128, 32, Bolt);
        registry.Add("star_particle", 48, StarParticle);
        registry.Add("glow", 128, c => SoftDisc(c, new Vector2(64f), 64f, 0f), SpritePainting.Soft);
    }

    /// <summary>A four-pointed glint size across.</summary>
    public static void Twinkle(PixelCanvas c, Vector2 centre, float size, float alpha)
    {
        c.Fill(Shape.Circle(centre, size * 0.3f), Paint.Radial(centre, size * 0.3f,
            new(0f, White.WithAlpha(alpha * 0.6f)), new(1f, White.WithAlpha(0f))));
        var ray = Shape.Rhombus(centre, new Vector2(size * 0.5f, size * 0.075f));
        // The two rays are joined before filling; filled separately at partial alpha, they would
        // be brighter where they cross.
        c.Fill(ray.Union(ray.Rotate(MathF.PI / 2f, centre)), White.WithAlpha(alpha));
        c.Fill(Shape.Circle(centre, size * 0.06f), White.WithAlpha(alpha));
    }

    /// <summary>A round dot fading from its centre; core is how far the full-strength middle reaches.</summary>
    private static void SoftDisc(PixelCanvas c, Vector2 centre, float radius, float core) =>
        c.Fill(Shape.Circle(centre, radius), Paint.Radial(centre, radius,
            new(0f, White), new(core, White.WithAlpha(core > 0f ? 0.9f : 1f)), new(core + (1f - core) * 0.3f, White.WithAlpha(0.4f)),
            new(core + (1f - core) * 0.6f, White.WithAlpha(0.12f)), new(1f, White.WithAlpha(0f))));

    /// <summary>
    /// The peak is at 0.92 of the radius, about 58 units out. Outside it the ring dies within 5
    /// units, while inside it trails off slowly, which gives the wave its direction.
    /// </summary>
    private static void Shockwave(PixelCanvas c) =>
        c.Fill(Shape.Circle(new Vector2(64f), 63f), Paint.Radial(new Vector2(64f), 63f,
            new(0f, White.WithAlpha(0f)), new(0.62f, White.WithAlpha(0.08f)), new(0.84f, White.WithAlpha(0.7f)),
            new(0.92f, White), new(1f, White.WithAlpha(0f))));

    /// <summary>Bright across its middle row, soft above and below, fading only at its very ends so it stretches.</summary>
    private static void Beam(PixelCanvas c) => c.Flood(Paint.Of(p =>
    {
        var across = MathF.Abs(p.Y - 32f) / 32f;
        // Full strength up to 0.12 of the half height, about 4 units from the middle row, and gone
        // at 0.2.
        var core = Math.Clamp((0.2f - across) / 0.08f, 0f, 1f);
        // The clamp keeps the base from going negative, for which a fractional power gives NaN.
        var halo = MathF.Pow(1f - Math.Clamp(across, 0f, 1f), 2.2f);
        var ends = Math.Clamp(MathF.Min(p.X, 256f - p.X) / 24f, 0f, 1f);
        // Taking the larger of the two, not their sum, keeps the alpha within 1.
        return White.WithAlpha(MathF.Max(core, halo * 0.75f) * ends);
    }));

    private static void Bolt(PixelCanvas c)
    {
        // The first and last points are both on the middle row, so the bolt's ends lie on its axis
        // however it is stretched.
        Vector2[] path = [new(1f, 16f), new(20f, 8f), new(38f, 21f), new(58f, 10f), new(76f, 23f), new(96f, 11f), new(112f, 19f), new(127f, 16f)];
        for (var i = 1; i < path.Length; i++)
            c.Fill(Shape.Capsule(path[i - 1], path[i], 4f), White.WithAlpha(0.35f), 7f);
        for (var i = 1; i < path.Length; i++)
            c.Fill(Shape.Capsule(path[i - 1], path[i], 1.8f), White);
    }

    private static void StarParticle(PixelCanvas c)
    {
        var star = Shape.Star(new Vector2(24f, 25f), 5, 19f, 8.5f).Inflate(1.5f);
        c.Glow(star, White.WithAlpha(0.45f), 4f);
        c.Fill(star, White);
    }
}
