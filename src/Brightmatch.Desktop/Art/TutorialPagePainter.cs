/*
 * Paints three tutorial cards and the info icon, and registers them by name. Each page starts with
 * Card as its background and then layers shapes from back to front, so the order of the draw calls
 * decides what covers what. Piece shrinks the painters of the real board pieces into a page, which
 * keeps the pictures in step with the game. Coordinates are literal pixels of the 560 × 340 card.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The picture pages on how to play: the swap that makes a line, the three special pieces at work, and the
/// four kinds of goal. Each page is a small board-coloured card, 560 × 340.</summary>
public static class TutorialPagePainter
{
    public const int Width = 560;
    public const int Height = 340;
    /// <summary>
    /// Four cells and a margin of 80 on each side fill the width of 560; two cells and margins of
    /// 70 fill the height of 340.
    /// </summary>
    private const float Cell = 100f;

    public static void Register(SpriteRegistry registry)
    {
        registry.Add("tutorial_swap", Width, Height, Swap, SpritePainting.OnDemand);
        registry.Add("tutorial_specials", Width, Height, Specials, SpritePainting.OnDemand);
        registry.Add("tutorial_goals", Width, Height, Goals, SpritePainting.OnDemand);
        // Small enough for the atlas, so it takes the default painting, unlike the pages. The dot
        // and the stem are placed in the 96-pixel space of RoundButton.
        registry.Add("icon_info", 96, c => UiPainter.RoundButton(c, Palette.Sky,
            Shape.Circle(new Vector2(48f, 26f), 7f).Union(Shape.Capsule(new Vector2(48f, 42f), new Vector2(48f, 66f), 7f))));
    }

    internal static void Card(PixelCanvas c)
    {
        var card = Shape.RoundRect(new Vector2(Width / 2f, Height / 2f), new Vector2(Width / 2f - 4f, Height / 2f - 4f), 26f);
        c.Fill(card, Paint.Linear(new(0f, 0f), new(0f, Height), Palette.BackgroundTop, Palette.BackgroundBottom));
        c.Stroke(card.Inflate(-2f), 3f, Rgba.White.WithAlpha(0.3f));
    }

    /// <summary>
    /// Runs a painter that draws in a 128 × 128 space inside a square of the given size around
    /// centre. For size 104 at (100, 160) the origin moves to (48, 108) and the scale is 0.8125.
    /// The using block ends the placement before the page draws on.
    /// </summary>
    internal static void Piece(PixelCanvas c, Vector2 centre, float size, Action<PixelCanvas> paint)
    {
        using (c.Place(centre - new Vector2(size / 2f), size / 128f)) paint(c);
    }

    /// <summary>Two rows of cells; the raised red piece swaps down with the blue one and completes the red row.</summary>
    private static void Swap(PixelCanvas c)
    {
        Card(c);
        // Piece colours by row and column. Exchanging the two in column 2 turns the lower row from
        // 0, 0, 4, 2 into 0, 0, 0, 2, the line of three that the gold frame marks; keep the frame
        // and arrow in step with any change here.
        int[][] rows = [[3, 4, 0, 3], [0, 0, 4, 2]];
        var origin = new Vector2(80f, 70f);
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var centre = origin + new Vector2(col * Cell + Cell / 2f, row * Cell + Cell / 2f);
                var tint = (col + row) % 2 == 0 ? 0.14f : 0.22f;
                c.Fill(Shape.RoundRect(centre, new Vector2(Cell / 2f - 4f), 14f), Rgba.White.WithAlpha(tint));
                var colour = rows[row][col];
                Piece(c, centre, Cell * 0.86f, canvas => PiecePainter.Plain(canvas, colour));
            }
        }
        // the line the swap will make
        var line = Shape.RoundRect(origin + new Vector2(1.5f * Cell, 1.5f * Cell), new Vector2(1.5f * Cell, Cell / 2f), 20f);
        // Stroked after the cells, so that no piece covers the frame, which spans x 80 to 380 and
        // y 170 to 270.
        c.Stroke(line, 5f, Palette.Gold);
        DoubleArrow(c, origin + new Vector2(3f * Cell - 2f, 0.5f * Cell), origin + new Vector2(3f * Cell - 2f, 1.5f * Cell));
        using (c.Place(origin + new Vector2(2.05f * Cell, 0.2f * Cell), 0.8f)) HandPainter.Hand(c);
    }

    /// <summary>
    /// Draws an arrow with a head at each end. The points must differ, as a zero-length direction
    /// cannot be normalised.
    /// </summary>
    internal static void DoubleArrow(PixelCanvas c, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        var across = new Vector2(-along.Y, along.X);
        Shape Head(Vector2 tip, Vector2 dir) => Shape.Polygon(tip, tip - dir * 22f + across * 14f, tip - dir * 22f - across * 14f);
        // The shaft stops 18 short of each tip, and its round cap of 5 ends inside the head, which
        // is 22 long, so it never pokes through the point.
        var arrow = Shape.Union(Shape.Capsule(from + along * 18f, to - along * 18f, 5f), Head(from, -along), Head(to, along));
        // The same shape grown by 3 goes underneath and remains visible as a dark outline.
        c.Fill(arrow.Inflate(3f), Palette.Ink);
        c.Fill(arrow, Rgba.White);
    }

    /// <summary>A striped piece with its beam, a package with its blast ring, a colour bomb with its bolts.</summary>
    private static void Specials(PixelCanvas c)
    {
        Card(c);
        var y = Height / 2f - 10f;
        var striped = new Vector2(100f, y);
        c.Fill(Shape.Capsule(striped - new Vector2(86f, 0f), striped + new Vector2(86f, 0f), 12f), Rgba.White.WithAlpha(0.35f), 8f);
        c.Fill(Shape.Capsule(striped - new Vector2(86f, 0f), striped + new Vector2(86f, 0f), 4f), Rgba.White);
        Piece(c, striped, 104f, canvas => PiecePainter.Striped(canvas, 4, horizontal: true));

        var package = new Vector2(280f, y);
        c.Fill(Shape.Ring(package, 78f, 6f), Palette.Orange.WithAlpha(0.7f), 4f);
        c.Fill(Shape.Ring(package, 62f, 3f), Rgba.White.WithAlpha(0.6f), 2f);
        Piece(c, package, 104f, canvas => PiecePainter.Package(canvas, 1));

        var bomb = new Vector2(460f, y);
        // Six bolts 60 degrees apart, turned by 0.3 radians; i also picks the colour, so the
        // palette needs at least six piece colours.
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f + 0.3f;
            var end = bomb + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 88f;
            c.Fill(Shape.Capsule(bomb, end, 2.5f), Palette.Pieces[i].Lighten(0.4f), 2f);
            // The lambda captures the loop variable itself. This works because Piece runs it
            // before returning; kept for later, it would see the final value 6.
            Piece(c, end, 30f, canvas => PiecePainter.Plain(canvas, i));
        }
        // Painted last, to cover the inner ends of the bolts.
        Piece(c, bomb, 100f, SpecialPiecePainter.ColorBomb);
    }

    /// <summary>A gold star for a score, a block of ice, an acorn going down, a piece to collect.</summary>
    private static void Goals(PixelCanvas c)
    {
        Card(c);
        var y = Height / 2f;
        var star = Shape.Star(new Vector2(80f, y), 5, 52f, 24f);
        Gloss.Body(c, star, Palette.Gold, 104f);
        Piece(c, new Vector2(213f, y), 100f, BlockPainter.Ice);
        // Raised by 24 to make room for the arrow: the acorn's square ends at y 188 and the
        // arrow's tip is at 246.
        Piece(c, new Vector2(346f, y - 24f), 84f, SpecialPiecePainter.Acorn);
        var down = Shape.Union(Shape.Capsule(new Vector2(346f, y + 20f), new Vector2(346f, y + 56f), 5f),
            Shape.Polygon(new Vector2(346f, y + 76f), new Vector2(330f, y + 54f), new Vector2(362f, y + 54f)));
        c.Fill(down.Inflate(3f), Palette.Ink);
        c.Fill(down, Rgba.White);
        Piece(c, new Vector2(480f, y), 90f, canvas => PiecePainter.Plain(canvas, 5));
        c.Fill(Shape.Ring(new Vector2(480f, y), 52f, 4f), Palette.Green);
    }
}
