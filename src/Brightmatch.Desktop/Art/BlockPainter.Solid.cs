/*
 * Paints three square block pictures, a wooden crate, a riveted steel plate and a mossy stone, in
 * coordinates of about 0 to 128. Each method layers from back to front: drop shadow, body, surface
 * texture, then raised details, so moving a call changes what covers what. Noise-driven paints
 * give the surfaces their grain, and clipping to the parent shape keeps details inside its
 * outline.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

public static partial class BlockPainter
{
    /// <summary>
    /// Tints the planks, the lighter rails and the clear end of the rails' edge shading, so
    /// changing it recolours the woodwork together.
    /// </summary>
    private static readonly Rgba Wood = Rgba.Hex("#C98A4B");

    internal static void Crate(PixelCanvas c)
    {
        var box = Shape.RoundRect(Mid, new Vector2(60f), 10f);
        Gloss.DropShadow(c, box, 120f, 0.3f);
        c.Fill(box.Inflate(2f), Rgba.Hex("#4A2A12"));
        c.Fill(box, Grain(Wood));
        // Two dark seams centred on y = 46 and y = 82 split the span from 10 to 118 into three
        // planks of 36.
        for (var i = 1; i < 3; i++)
            c.Fill(Shape.Box(new Vector2(10f, 10f + i * 36f - 1.5f), new Vector2(118f, 10f + i * 36f + 1.5f)), Rgba.Hex("#5C3416").WithAlpha(0.7f));
        var inner = Shape.RoundRect(Mid, new Vector2(46f), 4f);
        // Frame and diagonal brace become one shape, so the shadow, shading and highlight below
        // follow their joint outline without a seam where they meet.
        var rails = box.Subtract(inner).Union(Shape.Capsule(new(20f, 108f), new(108f, 20f), 8f).Intersect(inner));
        c.Shadow(rails, Rgba.Black.WithAlpha(0.45f), 5f, new Vector2(0f, 2.5f));
        c.Fill(rails, Grain(Wood.Lighten(0.12f)));
        c.Fill(rails, Paint.Depth(rails, 5f, new(0f, Rgba.Hex("#3B200C").WithAlpha(0.6f)), new(1f, Wood.WithAlpha(0f))));
        c.Stroke(rails.Inflate(-2.5f), 1.5f, Rgba.Hex("#FFD7A0").WithAlpha(0.35f));
        foreach (var corner in new Rect(new Vector2(14f), new Vector2(114f)).Corners())
            Gloss.Body(c, Shape.Circle(corner, 4.5f), Rgba.Hex("#8F9AA6"), 12f, 0.1f);
    }

    internal static void Steel(PixelCanvas c)
    {
        var plate = Shape.RoundRect(Mid, new Vector2(60f), 12f);
        var steel = Rgba.Hex("#4C5667");
        Gloss.DropShadow(c, plate, 120f, 0.3f);
        c.Fill(plate.Inflate(2f), Rgba.Hex("#151922"));
        c.Fill(plate, Paint.Linear(new(0f, 4f), new(0f, 124f), steel.Lighten(0.15f), steel.Darken(0.35f)));
        // Noise runs slowly along x and quickly along y, which stretches it into faint horizontal
        // brush marks.
        c.Fill(plate, Paint.Of(p => Rgba.White.WithAlpha(0.06f * Noise.Fractal(new Vector2(p.X / 40f, p.Y * 1.5f), 3))));
        c.Fill(plate, Paint.Depth(plate, 8f, new(0f, Rgba.White.WithAlpha(0.35f)), new(1f, Rgba.White.WithAlpha(0f))));
        var panel = Shape.RoundRect(Mid, new Vector2(40f), 6f);
        c.Fill(panel.Translate(new Vector2(0f, 2f)), Rgba.Black.WithAlpha(0.35f), 3f);
        c.Fill(panel, Paint.Linear(new(0f, 24f), new(0f, 104f), steel.Lighten(0.05f), steel.Darken(0.2f)));
        c.Fill(Shape.Capsule(new(10f, 90f), new(90f, 10f), 9f).Intersect(panel), Rgba.White.WithAlpha(0.1f), 14f);
        foreach (var rivet in Rivets()) Gloss.Body(c, Shape.Circle(rivet, 5f), Rgba.Hex("#9AA6B6"), 12f, 0.12f);
    }

    internal static void Moss(PixelCanvas c)
    {
        var stone = Shape.RoundRect(Mid, new Vector2(60f), 16f);
        var drips = Shape.Union(Shape.Box(new(0f), new(128f, 60f)), Shape.Circle(new(12f, 60f), 12f), Shape.Circle(new(38f, 64f), 13f),
            Shape.Circle(new(64f, 58f), 11f), Shape.Circle(new(88f, 66f), 14f), Shape.Circle(new(116f, 60f), 12f));
        // The circles hang to different depths, from y = 69 to y = 80, for a ragged lower edge.
        // Clipping to the inflated stone lets the moss overhang the outline by 2.5.
        var moss = drips.SmoothUnion(Shape.Box(new(0f), new(128f, 50f)), 6f).Intersect(stone.Inflate(2.5f));
        Gloss.DropShadow(c, stone, 120f, 0.3f);
        Gloss.Body(c, stone, Rgba.Hex("#5E7A66"), 120f, 0.02f);
        c.Fill(stone, Paint.Of(p => Rgba.Hex("#24352A").WithAlpha(0.4f * Noise.Fractal(p / 6f, 11))));
        Gloss.Body(c, moss, Rgba.Hex("#4FC35A"), 110f, 0.02f);
        // The power keeps the bright flecks to the noise's peaks: 0.5 becomes about 0.18, an alpha
        // near 0.09.
        c.Fill(moss.Inflate(-2f), Paint.Of(p => Rgba.Hex("#C2F79A").WithAlpha(0.5f * MathF.Pow(Noise.Fractal(p / 4.5f, 5), 2.5f))));
        (Vector2 At, float Size, float Turn)[] leaves = [(new(30f, 28f), 34f, -1.25f), (new(96f, 30f), 32f, 1.15f), (new(64f, 22f), 26f, -0.2f)];
        foreach (var (at, size, turn) in leaves)
        {
            var leaf = PieceShapes.Leaf(at, size).Rotate(turn - MathF.PI / 4f, at);
            Gloss.Body(c, leaf, Rgba.Hex("#8BEA6A"), size, 0.05f);
            // Turn is measured from straight up with y growing downwards. For the leaf at (64,
            // 22), size 26 and turn -0.2, the tip is near (61.9, 11.8), and the vein starts near
            // (65.2, 28.1) on the other side of the centre.
            var tip = at + size * 0.4f * new Vector2(MathF.Sin(turn), -MathF.Cos(turn));
            c.Fill(Shape.Capsule(at - (tip - at) * 0.6f, tip, 1.2f).Intersect(leaf.Inflate(-2f)), Rgba.Hex("#2F8F3A").WithAlpha(0.6f));
        }
        foreach (var dot in new[] { new Vector2(18f, 50f), new Vector2(108f, 52f), new Vector2(50f, 46f), new Vector2(80f, 44f) })
            c.Fill(Shape.Circle(dot, 2.6f), Rgba.Hex("#FFF3A8"));
    }

    /// <summary>
    /// Yields the eight outer points of a 3 by 3 grid; the middle one is skipped because Steel's
    /// raised panel lies there.
    /// </summary>
    private static IEnumerable<Vector2> Rivets()
    {
        foreach (var x in new[] { 13f, 64f, 115f })
        {
            foreach (var y in new[] { 13f, 64f, 115f })
                if (x != 64f || y != 64f) yield return new Vector2(x, y);
        }
    }

    /// <summary>Wood with long grain running across the planks.</summary>
    private static Paint Grain(Rgba wood) => Paint.Of(p =>
    {
        // Dividing x by 34 but y by only 3.2 makes the streaks roughly ten times longer than they
        // are thick.
        var n = Noise.Fractal(new Vector2(p.X / 34f, p.Y / 3.2f), 21);
        return Rgba.Mix(wood.Lighten(0.08f), wood.Darken(0.3f), MathF.Pow(n, 1.8f));
    });
}
