/*
 * Paints the map's tree pictures from shapes: Register ties each sprite name to a size and a
 * painting callback, and Round and Fir are reused with different colours and flags. Painters work
 * back to front, since a later fill covers an earlier one: shadow, trunk, crown, then highlights,
 * fruit or snow. Y grows downwards, so feet lie near the picture's height. Round, Maple, Birch and
 * Bare use fixed coordinates that suit the sizes given in Register, so a size and its painter must
 * change together; Fir takes its proportions from the canvas.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// The map's trees, three kinds for each stretch of scenery: round-crowned trees, firs, a birch, a maple and a
/// bare winter tree. Each stands on the bottom centre of its picture over a soft shadow.
/// </summary>
internal static class MapTreePainter
{
    private static readonly Rgba Bark = Rgba.Hex("#8A5A2B");
    private static readonly Rgba Snow = Rgba.Hex("#FFFFFF");

    public static void Register(SpriteRegistry registry)
    {
        registry.Add("map_tree_oak", 128, 160, c => Round(c, Rgba.Hex("#3FB55A"), Rgba.Hex("#A9F08F"), null, false));
        registry.Add("map_tree_apple", 128, 160, c => Round(c, Rgba.Hex("#4DBF4F"), Rgba.Hex("#C4F59A"), Rgba.Hex("#E8423A"), false));
        registry.Add("map_tree_autumn", 128, 160, c => Round(c, Rgba.Hex("#E8742B"), Rgba.Hex("#FFD27A"), null, false));
        registry.Add("map_tree_round_snow", 128, 160, c => Round(c, Rgba.Hex("#2E7D5B"), Rgba.Hex("#7FCFA8"), null, true));
        registry.Add("map_tree_pine", 96, 156, c => Fir(c, Rgba.Hex("#2F9A58"), false));
        registry.Add("map_tree_fir_snow", 100, 160, c => Fir(c, Rgba.Hex("#2C7A55"), true));
        registry.Add("map_tree_maple", 120, 164, Maple);
        registry.Add("map_tree_birch", 90, 160, Birch);
        registry.Add("map_tree_bare_snow", 110, 140, Bare);
        registry.Add("map_tree_plum", 128, 160, c => Round(c, Rgba.Hex("#6E3F9E"), Rgba.Hex("#C79BEF"), Rgba.Hex("#FFD1F0"), false));
        registry.Add("map_tree_pine_dusk", 96, 156, c => Fir(c, Rgba.Hex("#2F6A73"), false));
    }

    /// <summary>The soft shadow a thing casts on the grass around its foot.</summary>
    public static void Foot(PixelCanvas c, float x, float y, float halfWidth) =>
        c.Fill(Shape.Ellipse(new(x, y), new(halfWidth, halfWidth * 0.24f)), Rgba.Black.WithAlpha(0.28f), 6f);

    /// <summary>Snow lying on top of a shape: a cap as deep as given, its lower edge softly wavy.</summary>
    public static void SnowCap(PixelCanvas c, Shape shape, float depth)
    {
        // Taking away the shape moved down by depth leaves only its upward-facing parts. The
        // slight growth of the moved copy removes slivers on upright sides: at depth 16 it moves
        // 16 and grows 1.92, so the cap is about 14 thick at the top.
        var cap = shape.Subtract(shape.Translate(new Vector2(0f, depth)).Inflate(depth * 0.12f));
        // The gradient is measured from the top of the whole shape, so lower ledges take its
        // bluish end. For Round's crown it runs from 14 to 39.6, while the side clumps begin at
        // 54.
        c.Fill(cap, Paint.Linear(new(0f, shape.Bounds.Min.Y), new(0f, shape.Bounds.Min.Y + depth * 1.6f), Snow, Rgba.Hex("#DCEAF8")), 1.5f);
    }

    /// <summary>
    /// The foot is the bottom centre, and RoundRect takes a centre and half sizes, hence the step
    /// up by half the height. In Round, foot 152 and height 52 give a trunk from 100 to 152, whose
    /// top is hidden by the crown reaching down to 124.
    /// </summary>
    private static void Trunk(PixelCanvas c, Vector2 foot, float halfWidth, float height, Rgba colour) =>
        Gloss.Body(c, Shape.RoundRect(foot - new Vector2(0f, height / 2f), new(halfWidth, height / 2f), halfWidth * 0.6f), colour, height * 1.2f, 0.08f);

    /// <summary>
    /// A null fruit leaves the crown plain. Snow comes last, so it would lie over any fruit.
    /// </summary>
    private static void Round(PixelCanvas c, Rgba crownColour, Rgba light, Rgba? fruit, bool snow)
    {
        Foot(c, 64f, 150f, 36f);
        Trunk(c, new(64f, 152f), 10f, 52f, Bark);
        var crown = Shape.Union(Shape.Circle(new(64f, 56f), 42f), Shape.Circle(new(34f, 82f), 28f), Shape.Circle(new(94f, 82f), 28f),
            Shape.Circle(new(64f, 94f), 30f));
        Gloss.Body(c, crown, crownColour, 120f, 0.02f);
        // Light patches are intersected with the crown, so moving one near the outline cannot
        // spread its shape past the leaves.
        foreach (var (at, r) in new[] { (new Vector2(50f, 40f), 14f), (new Vector2(84f, 62f), 10f), (new Vector2(38f, 80f), 9f) })
            c.Fill(Shape.Circle(at, r).Intersect(crown), light.WithAlpha(0.35f), 6f);
        if (fruit is { } apple)
        {
            foreach (var at in new Vector2[] { new(44f, 62f), new(78f, 48f), new(92f, 88f), new(60f, 96f), new(30f, 92f), new(70f, 74f) })
            {
                c.Fill(Shape.Circle(at, 6f), apple);
                c.Fill(Shape.Circle(at - new Vector2(2f, 2f), 2f), Rgba.White.WithAlpha(0.7f));
            }
        }
        if (snow)
            SnowCap(c, crown, 16f);
    }

    /// <summary>Three tiers of needles narrowing upwards, each a rounded triangle lit from the left.</summary>
    public static void Fir(PixelCanvas c, Rgba colour, bool snow)
    {
        var (w, h) = (c.Extent.X, c.Extent.Y);
        Foot(c, w / 2f, h - 8f, w * 0.3f);
        Trunk(c, new(w / 2f, h - 6f), w * 0.07f, h * 0.2f, Bark.Darken(0.1f));
        // Tiers go from the lowest up, so each covers the tip of the one below. At height 156 the
        // first spans 127.9 up to 71.8 and the second starts at 95.2, an overlap of about 23 that
        // keeps gaps from showing.
        for (var tier = 0; tier < 3; tier++)
        {
            var bottom = h * (0.82f - tier * 0.21f);
            var half = w * (0.44f - tier * 0.09f);
            var top = bottom - h * (0.36f - tier * 0.02f);
            var shape = Shape.Polygon(new(w / 2f - half, bottom), new(w / 2f + half, bottom), new(w / 2f, top)).Inflate(3f);
            Gloss.Body(c, shape, colour, h * 0.5f, 0.02f);
            // Subtracting a copy moved left leaves a strip along the right side, 11.5 wide at most
            // on a 96-wide picture, which becomes the shaded side.
            c.Fill(shape.Subtract(shape.Translate(new Vector2(-w * 0.12f, 0f))), colour.Darken(0.25f).WithAlpha(0.5f), 4f);
            if (snow)
                SnowCap(c, shape, h * 0.11f);
        }
    }

    private static void Maple(PixelCanvas c)
    {
        var colour = Rgba.Hex("#D8432B");
        Foot(c, 60f, 154f, 34f);
        Trunk(c, new(60f, 156f), 9f, 58f, Bark);
        var crown = Shape.Union(Shape.Circle(new(60f, 50f), 34f), Shape.Circle(new(30f, 72f), 26f), Shape.Circle(new(90f, 72f), 26f),
            Shape.Circle(new(44f, 102f), 24f), Shape.Circle(new(78f, 102f), 24f), Shape.Circle(new(60f, 84f), 30f));
        Gloss.Body(c, crown, colour, 116f, 0.02f);
        foreach (var (at, r) in new[] { (new Vector2(46f, 36f), 12f), (new Vector2(24f, 66f), 8f), (new Vector2(80f, 60f), 9f) })
            c.Fill(Shape.Circle(at, r).Intersect(crown), Rgba.Hex("#FF9A66").WithAlpha(0.45f), 6f);
        // Hash depends only on its arguments, so the leaves fall in the same places on each run.
        // Candidates lie in x 30 to 90 and y 40 to 110; distance is negative inside, so the test
        // keeps those over 6 deep, where a dot of radius 4 fits. Others are dropped, so fewer than
        // seven may show.
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector2(30f + 60f * Noise.Hash(i, 1, 21), 40f + 70f * Noise.Hash(i, 2, 21));
            if (crown.Distance(at) < -6f)
                c.Fill(Shape.Circle(at, 4f), Rgba.Hex("#FFC04A").WithAlpha(0.8f));
        }
    }

    private static void Birch(PixelCanvas c)
    {
        Foot(c, 45f, 150f, 26f);
        var trunk = Shape.RoundRect(new(45f, 112f), new(6f, 40f), 4f);
        Gloss.Body(c, trunk, Rgba.Hex("#F4F1EA"), 60f, 0.06f);
        // Bark marks sit 12 apart with up to 4 of jitter, so they keep their order and stay within
        // y 88 to 140. The intersection trims them to the trunk, and the crown painted afterwards
        // hides most of the topmost one.
        for (var i = 0; i < 5; i++)
        {
            var y = 88f + i * 12f + 4f * Noise.Hash(i, 0, 22);
            c.Fill(Shape.Capsule(new(40f + 6f * Noise.Hash(i, 1, 22), y), new(46f + 4f * Noise.Hash(i, 2, 22), y + 1f), 1.6f).Intersect(trunk), Rgba.Hex("#3A3530"));
        }
        // a loose, tall crown of a few leafy clumps
        var crown = Shape.Union(Shape.Circle(new(45f, 30f), 22f), Shape.Circle(new(28f, 54f), 20f), Shape.Circle(new(62f, 50f), 21f),
            Shape.Circle(new(36f, 80f), 20f), Shape.Circle(new(58f, 82f), 18f), Shape.Circle(new(46f, 62f), 22f));
        Gloss.Body(c, crown, Rgba.Hex("#F2C230"), 100f, 0.02f);
        foreach (var (at, r) in new[] { (new Vector2(38f, 22f), 9f), (new Vector2(22f, 48f), 7f), (new Vector2(56f, 44f), 7f), (new Vector2(30f, 74f), 7f) })
            c.Fill(Shape.Circle(at, r).Intersect(crown), Rgba.Hex("#FFF0A0").WithAlpha(0.45f), 5f);
    }

    private static void Bare(PixelCanvas c)
    {
        var wood = Rgba.Hex("#6E5440");
        Foot(c, 55f, 132f, 34f);
        c.Fill(Shape.Ellipse(new(55f, 132f), new(30f, 7f)), Snow.WithAlpha(0.9f), 3f);
        (Vector2 From, Vector2 To, float Radius)[] limbs =
        [
            (new(55f, 134f), new(55f, 62f), 6f), (new(55f, 96f), new(26f, 58f), 3.6f), (new(55f, 84f), new(86f, 44f), 3.6f),
            (new(55f, 66f), new(44f, 22f), 3f), (new(36f, 70f), new(16f, 66f), 2.2f), (new(76f, 58f), new(96f, 62f), 2.2f),
            (new(55f, 62f), new(68f, 20f), 2.6f), (new(28f, 62f), new(30f, 38f), 2f),
        ];
        // The trunk must stay first in limbs, because the snow pass skips the first entry: snow is
        // moved straight up, which on an upright limb would only draw a white stripe along it. The
        // gradient is fixed to the picture, not to each limb, so wood left of x 40 is fully light
        // and wood right of 70 fully dark.
        foreach (var (from, to, radius) in limbs)
            c.Fill(Shape.Capsule(from, to, radius), Paint.Linear(new(40f, 0f), new(70f, 0f), wood.Lighten(0.15f), wood.Darken(0.25f)));
        // snow lies along the upper side of each limb
        foreach (var (from, to, radius) in limbs.Skip(1))
            c.Fill(Shape.Capsule(from - new Vector2(0f, radius * 0.8f), to - new Vector2(0f, radius * 0.8f), radius * 0.7f), Snow.WithAlpha(0.95f));
    }
}
