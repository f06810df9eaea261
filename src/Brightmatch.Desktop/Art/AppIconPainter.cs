using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// The game's icon: three of its pieces on a tile of the level screen's indigo-to-violet. Painted at every size it is
/// shown at (the window, the Linux menu, the Windows .ico, the macOS .icns), so the small ones stay sharp.
/// </summary>
public static class AppIconPainter
{
    /// <summary>The units the icon is designed in.</summary>
    private const float Design = 128f;

    public static PixelCanvas Picture(int size)
    {
        var canvas = new PixelCanvas(size, size);
        using (canvas.Place(Vector2.Zero, size / Design))
            PaintDesign(canvas);
        return canvas;
    }

    private static void PaintDesign(PixelCanvas c)
    {
        var tile = Shape.RoundRect(new Vector2(64f), new Vector2(58f), 26f);
        c.Shadow(tile, Palette.Ink.WithAlpha(0.45f), 4f, new Vector2(0f, 2f));
        c.Fill(tile, Paint.Linear(new Vector2(0f, 6f), new Vector2(0f, 122f), Palette.BackgroundTop.Lighten(0.12f), Palette.BackgroundBottom));
        c.Fill(Shape.Circle(new Vector2(42f, 34f), 30f).Intersect(tile), Rgba.White.WithAlpha(0.10f), 18f);
        c.Stroke(tile, 1.6f, Rgba.White.WithAlpha(0.22f));

        // red sphere and blue hexagon below, the yellow diamond above between them: colours and shapes both tell them apart
        Piece(c, 0, new Vector2(38f, 82f), 0.46f);
        Piece(c, 4, new Vector2(90f, 82f), 0.46f);
        Piece(c, 2, new Vector2(64f, 40f), 0.52f);
    }

    private static void Piece(PixelCanvas c, int colour, Vector2 centre, float scale)
    {
        using (c.Place(centre - new Vector2(PiecePainter.Size / 2f) * scale, scale))
            PiecePainter.Plain(c, colour);
    }
}
