using System.Numerics;
using Brightmatch.Session;

namespace Brightmatch.Desktop.Art;

/// <summary>The lesson pictures, one card for each obstacle and goal kind, drawn like the how-to-play pages: a few
/// cells of board with the kind in the middle and the match or the fall that deals with it.</summary>
public static class LessonPainter
{
    private const float Cell = 100f;
    private static readonly Vector2 Origin = new(TutorialPagePainter.Width / 2f - 2f * Cell, 20f);

    public static void Register(SpriteRegistry registry)
    {
        foreach (var kind in Enum.GetValues<LessonKind>())
            registry.Add(Lesson.Picture(kind), TutorialPagePainter.Width, TutorialPagePainter.Height, c => Paint(c, kind), SpritePainting.OnDemand);
    }

    private static void Paint(PixelCanvas c, LessonKind kind)
    {
        TutorialPagePainter.Card(c);
        switch (kind)
        {
            case LessonKind.Blocks:
                // a row of blocks under a line of three: the match breaks them
                Cells(c, 3);
                for (var col = 0; col < 4; col++)
                    Layer(c, col, 1, BlockPainter.Ice);
                Pieces(c, 1, 2, 2, 2, 0);
                Pieces(c, 0, 4, 1, 3, 1);
                Pieces(c, 2, 0, 4, 3, 0);
                Line(c, 1, 0, 3);
                break;
            case LessonKind.Wires:
                Cells(c, 3);
                Pieces(c, 1, 4, 4, 4, 2);
                Layer(c, 1, 1, BlockPainter.Wire);
                Pieces(c, 0, 1, 3, 0, 5);
                Pieces(c, 2, 3, 0, 5, 1);
                Line(c, 1, 0, 3);
                break;
            case LessonKind.Crates:
                Cells(c, 3);
                Layer(c, 1, 0, BlockPainter.Crate);
                Pieces(c, 0, 2, -1, 3, 4);
                Pieces(c, 1, 0, 0, 0, 5);
                Pieces(c, 2, 4, 1, 2, 3);
                Line(c, 1, 0, 3);
                break;
            case LessonKind.Ingredients:
                Cells(c, 3);
                Pieces(c, 0, 2, -1, 3, 4);
                Pieces(c, 1, 5, 1, 1, 1);
                Pieces(c, 2, 0, 3, 4, 2);
                Layer(c, 1, 0, SpecialPiecePainter.Acorn);
                Line(c, 1, 1, 3);
                Down(c, new Vector2(1.5f, 0.8f), new Vector2(1.5f, 2.6f));
                c.Fill(Shape.Capsule(At(0, 2.98f), At(4, 2.98f), 4f), Palette.Gold);
                break;
            case LessonKind.Timed:
                Cells(c, 3);
                Pieces(c, 0, 3, 1, 1, 4);
                Pieces(c, 1, 2, 0, 4, 1);
                Pieces(c, 2, 5, 2, 0, 3);
                HudIconPainter.Stopwatch(c, At(2f, 1.5f), 78f);
                break;
            case LessonKind.Spreading:
                Cells(c, 3);
                Layer(c, 1, 1, BlockPainter.Moss);
                Pieces(c, 0, 3, 4, 2, 5);
                Pieces(c, 1, 0, -1, 3, 1);
                Pieces(c, 2, 2, 2, 2, 4);
                Line(c, 2, 0, 3);
                c.Fill(Shape.Ring(At(2.5f, 1.5f), 40f, 5f), Palette.Green.WithAlpha(0.85f), 2f);
                break;
            case LessonKind.Undestroyable:
                Cells(c, 3);
                Layer(c, 1, 1, BlockPainter.Steel);
                Layer(c, 2, 1, BlockPainter.Steel);
                Pieces(c, 0, 1, 4, 5, 0);
                Pieces(c, 1, 2, -1, -1, 3);
                Pieces(c, 2, 4, 3, 1, 2);
                Down(c, new Vector2(0.5f, 0.6f), new Vector2(1.45f, 2.5f));
                Down(c, new Vector2(3.5f, 0.6f), new Vector2(2.55f, 2.5f));
                break;
        }
    }

    private static Vector2 At(float col, float row) => Origin + new Vector2(col * Cell, row * Cell);

    /// <summary>Three rows of four board cells, the second tint on alternate cells.</summary>
    private static void Cells(PixelCanvas c, int rows)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var tint = (col + row) % 2 == 0 ? 0.14f : 0.22f;
                c.Fill(Shape.RoundRect(At(col + 0.5f, row + 0.5f), new Vector2(Cell / 2f - 4f), 14f), Rgba.White.WithAlpha(tint));
            }
        }
    }

    /// <summary>A row of four pieces by colour, −1 for none.</summary>
    private static void Pieces(PixelCanvas c, int row, params int[] colours)
    {
        for (var col = 0; col < colours.Length; col++)
        {
            var colour = colours[col];
            if (colour >= 0)
                TutorialPagePainter.Piece(c, At(col + 0.5f, row + 0.5f), Cell * 0.82f, canvas => PiecePainter.Plain(canvas, colour));
        }
    }

    /// <summary>A block or obstacle drawn over the whole cell, as on the board.</summary>
    private static void Layer(PixelCanvas c, int col, int row, Action<PixelCanvas> paint) =>
        TutorialPagePainter.Piece(c, At(col + 0.5f, row + 0.5f), Cell, paint);

    /// <summary>The gold ring round the line a match makes.</summary>
    private static void Line(PixelCanvas c, int row, int from, int length) =>
        c.Stroke(Shape.RoundRect(At(from + length / 2f, row + 0.5f), new Vector2(length * Cell / 2f, Cell / 2f), 20f), 5f, Palette.Gold);

    /// <summary>A white arrow with a dark rim, from one point of the cells to another.</summary>
    private static void Down(PixelCanvas c, Vector2 from, Vector2 to)
    {
        var (start, end) = (At(from.X, from.Y), At(to.X, to.Y));
        var along = Vector2.Normalize(end - start);
        var across = new Vector2(-along.Y, along.X);
        var arrow = Shape.Capsule(start, end - along * 18f, 5f).Union(Shape.Polygon(end, end - along * 22f + across * 14f, end - along * 22f - across * 14f));
        c.Fill(arrow.Inflate(3f), Palette.Ink);
        c.Fill(arrow, Rgba.White);
    }
}
