using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    private const float OutlineDepth = 0.05f;

    // straight edge, outer corner, inner corner: each draws its line through its middle, the side for the top
    // edge of a cell and the corners for the top-left corner, so a side sits on the cell's border line and a
    // corner on the cell's corner point
    public string outline1 = "";
    public string outline2 = "";
    public string outline3 = "";

    // sides in the order top, left, bottom, right: a quarter turn each, counter-clockwise
    private static readonly (int Dx, int Dy)[] Sides = [(0, -1), (-1, 0), (0, 1), (1, 0)];

    /// <summary>Draws a soft border along the board's edges and around its holes.</summary>
    public void DrawBoardOutline()
    {
        if (GameField is null)
            return;
        for (var row = 0; row < maxRows; row++)
        {
            for (var col = 0; col < maxCols; col++)
            {
                if (GetSquare(col, row) is { } cell && !cell.IsNone())
                    OutlineCell(cell);
            }
        }
    }

    private void OutlineCell(Square cell)
    {
        for (var side = 0; side < Sides.Length; side++)
        {
            var (dx, dy) = Sides[side];
            var neighbour = GetSquare(cell.col + dx, cell.row + dy);
            if (neighbour is null || neighbour.IsNone())
                AddOutline(cell, outline1, side, new Vector2(dx * squareWidth, -dy * squareHeight) / 2f, new Vector2(squareWidth, Band));
        }
        // corner k lies between side k and the next one (top-left, bottom-left, bottom-right, top-right)
        for (var corner = 0; corner < Sides.Length; corner++)
        {
            var (ax, ay) = Sides[corner];
            var (bx, by) = Sides[(corner + 1) % Sides.Length];
            var openA = IsOpen(cell.col + ax, cell.row + ay);
            var openB = IsOpen(cell.col + bx, cell.row + by);
            var diagonalOpen = IsOpen(cell.col + ax + bx, cell.row + ay + by);
            var sprite = openA && openB ? outline2 : !openA && !openB && diagonalOpen ? outline3 : null;
            if (sprite is not null)
                AddOutline(cell, sprite, corner, new Vector2((ax + bx) * squareWidth, -(ay + by) * squareHeight) / 2f, new Vector2(Band, Band));
        }
    }

    /// <summary>The outline pieces are a quarter of a cell thick.</summary>
    private float Band => squareWidth / 4f;

    private bool IsOpen(int col, int row) => GetSquare(col, row) is not { } cell || cell.IsNone();

    private void AddOutline(Square cell, string sprite, int quarterTurns, Vector2 push, Vector2 size)
    {
        var piece = GameObject.Create("Outline", GameField);
        piece.Transform.LocalPosition = cell.Transform.LocalPosition + new Vector3(push, OutlineDepth);
        piece.Transform.LocalRotation = 90f * quarterTurns;
        var look = piece.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.Size = size;
    }
}
