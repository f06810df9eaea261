/*
 * Registers four pictures for each palette colour and paints them in layers on a 128-unit square.
 * Plain is the base: Striped lays bands over it and Package draws it smaller inside a frame. The
 * colour index picks both the hue and the outline, so Palette.Pieces and PieceShapes.For must
 * cover the same indexes.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The coloured pieces: plain, striped both ways and packaged, for every colour.</summary>
public static class PiecePainter
{
    /// <summary>Pieces are painted at twice their on-screen size.</summary>
    public const int Size = 128;

    /// <summary>The piece's own diameter inside its square, leaving room for the shadow and glows.</summary>
    internal const float Body = 100f;

    /// <summary>
    /// Slightly above the middle: a body of 100 leaves 12 units above and 16 below.
    /// </summary>
    internal static readonly Vector2 Centre = new(64f, 62f);

    public static void Register(SpriteRegistry registry)
    {
        for (var colour = 0; colour < Palette.Pieces.Count; colour++)
        {
            // A for loop has one variable shared by its lambdas, so without this copy a callback
            // run after the loop would see the final count instead of its own colour.
            var c = colour;
            registry.Add($"item_{c}", Size, canvas => Plain(canvas, c));
            registry.Add($"item_{c}_striped_h", Size, canvas => Striped(canvas, c, horizontal: true));
            registry.Add($"item_{c}_striped_v", Size, canvas => Striped(canvas, c, horizontal: false));
            registry.Add($"item_{c}_package", Size, canvas => Package(canvas, c));
        }
    }

    /// <summary>A plain piece in the 128-unit design square.</summary>
    public static void Plain(PixelCanvas canvas, int colour)
    {
        var shape = PieceShapes.For(colour, Centre, Body);
        Gloss.Object(canvas, shape, Palette.Pieces[colour], Body);
        if (colour == 3) Vein(canvas, colour);
    }

    public static void Striped(PixelCanvas canvas, int colour, bool horizontal)
    {
        var shape = PieceShapes.For(colour, Centre, Body);
        canvas.Glow(shape, Rgba.White.WithAlpha(0.55f), 12f);
        Plain(canvas, colour);
        // Stripes stop 6 units short of the outline, which keeps a coloured rim around them.
        var inside = shape.Inflate(-Body * 0.06f);
        for (var i = -1; i <= 1; i++)
        {
            var at = i * Body * 0.22f;
            // Bands lie at -22, 0 and 22 from the centre and reach 100 each way, well past the
            // piece, so the clip shapes their ends and not the capsule's round caps.
            var band = horizontal
                ? Shape.Capsule(Centre + new Vector2(-Body, at), Centre + new Vector2(Body, at), Body * 0.045f)
                : Shape.Capsule(Centre + new Vector2(at, -Body), Centre + new Vector2(at, Body), Body * 0.045f);
            // The dark band is 2 units wider on each side than the white one painted over it,
            // which leaves a soft edge.
            canvas.Fill(band.Inflate(Body * 0.02f).Intersect(inside), Palette.Pieces[colour].Darken(0.35f).WithAlpha(0.35f), 3f);
            canvas.Fill(band.Intersect(inside), Rgba.White.WithAlpha(0.92f), 1.5f);
        }
        Gloss.Shine(canvas, shape, Body, 0.6f);
    }

    public static void Package(PixelCanvas canvas, int colour)
    {
        var hue = Palette.Pieces[colour];
        var frame = Shape.RoundRect(new Vector2(64f), new Vector2(54f), 18f);
        canvas.Glow(frame, hue.Lighten(0.5f).WithAlpha(0.8f), 8f);
        canvas.Fill(frame, Paint.Radial(new Vector2(64f), 62f,
            new(0f, hue.Lighten(0.7f).WithAlpha(0.75f)), new(0.6f, hue.Lighten(0.2f).WithAlpha(0.55f)), new(1f, hue.Darken(0.25f).WithAlpha(0.7f))));
        Gloss.Body(canvas, frame.Annulus(9f), hue.Lighten(0.4f), 60f, 0.03f);
        // Scaling by 0.72 with offset 17.92 keeps the square's middle in place: 17.92 + 64 × 0.72
        // = 64. The using ends before the corners, which are placed in full-size units.
        using (canvas.Place(new Vector2(64f - 64f * 0.72f), 0.72f)) Plain(canvas, colour);
        foreach (var corner in new Rect(new Vector2(18f), new Vector2(110f)).Corners())
            Gloss.Body(canvas, Shape.Circle(corner, 8f), Palette.Gold, 18f, 0.06f);
    }

    /// <summary>The leaf's midrib, so the green piece reads as a leaf and not a drop.</summary>
    private static void Vein(PixelCanvas canvas, int colour)
    {
        var dark = Palette.Pieces[colour].Darken(0.4f).WithAlpha(0.55f);
        // Tip and stem lie on the same diagonal along which PieceShapes.Leaf is turned. Both side
        // veins start from (62, 64), a point on that line, so a change to the leaf's angle must be
        // matched here.
        var tip = Centre + new Vector2(0.3f, -0.3f) * Body;
        var stem = Centre + new Vector2(-0.2f, 0.2f) * Body;
        canvas.Fill(Shape.Capsule(stem, tip, 2.2f), dark);
        canvas.Fill(Shape.Capsule(Centre + new Vector2(-0.02f, 0.02f) * Body, Centre + new Vector2(0.16f, 0.05f) * Body, 1.6f), dark);
        canvas.Fill(Shape.Capsule(Centre + new Vector2(-0.02f, 0.02f) * Body, Centre + new Vector2(-0.05f, -0.15f) * Body, 1.6f), dark);
    }
}
