using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>The cell at (col, row); with <paramref name="clamp"/> the nearest cell of the board, else none outside it.</summary>
    public Square? GetSquare(int col, int row, bool clamp = false)
    {
        if (clamp)
        {
            col = Math.Clamp(col, 0, maxCols - 1);
            row = Math.Clamp(row, 0, maxRows - 1);
        }
        else if (col < 0 || col >= maxCols || row < 0 || row >= maxRows)
        {
            return null;
        }
        var index = col + row * maxCols;
        return index < squaresArray.Length ? squaresArray[index] : null;
    }

    /// <summary>The pieces of a row, left to right, one entry per cell (none where a cell has no piece).</summary>
    public Item?[] GetRow(int row) => Enumerable.Range(0, maxCols).Select(col => PieceAt(col, row)).ToArray();

    /// <summary>The pieces of a column, top to bottom, one entry per cell.</summary>
    public Item?[] GetColumn(int col) => Enumerable.Range(0, maxRows).Select(row => PieceAt(col, row)).ToArray();

    public List<Square> GetRowSquaresObstacles(int row) =>
        Enumerable.Range(0, maxCols).Select(col => GetSquare(col, row)).OfType<Square>().Where(IsDestroyableObstacle).ToList();

    public List<Square> GetColumnSquaresObstacles(int col) =>
        Enumerable.Range(0, maxRows).Select(row => GetSquare(col, row)).OfType<Square>().Where(IsDestroyableObstacle).ToList();

    private static bool IsDestroyableObstacle(Square s) => s && s.IsHaveDestroybleObstacle();

    /// <summary>The pieces of the 3 x 3 cells around a cell, rows top to bottom; clamped, so an edge lists its cells again.</summary>
    public Item?[] GetItemsAround(Square square)
    {
        var around = new Item?[9];
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
                around[(dy + 1) * 3 + dx + 1] = PieceOf(GetSquare(square.col + dx, square.row + dy, true));
        }
        return around;
    }

    /// <summary>The pieces of all cells, row by row from the top.</summary>
    public Item?[] GetItems()
    {
        var all = new Item?[maxCols * maxRows];
        for (var row = 0; row < maxRows; row++)
        {
            for (var col = 0; col < maxCols; col++)
                all[col + row * maxCols] = PieceAt(col, row);
        }
        return all;
    }

    /// <summary>Every piece that exists, whether or not a cell holds it.</summary>
    public List<Item> GetAllItems() => GameField is null ? [] : GameField.GameObject.GetComponentsInChildren<Item>();

    /// <summary>For each column from the left, its lowest cell that is not a hole.</summary>
    public List<Square> GetBottomRow()
    {
        var bottom = new List<Square>(maxCols);
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = maxRows - 1; row >= 0; row--)
            {
                if (GetSquare(col, row) is { } cell && !cell.IsNone())
                {
                    bottom.Add(cell);
                    break;
                }
            }
        }
        return bottom;
    }

    /// <summary>Up to <paramref name="count"/> distinct plain pieces, chosen at random among those with nothing pending.</summary>
    public List<Item> GetRandomItems(int count)
    {
        var candidates = GetAllItems().Where(static i =>
            i.currentType == ItemsTypes.NONE && i.NextType == ItemsTypes.NONE && !i.destroying).ToList();
        var chosen = Math.Clamp(count, 0, candidates.Count);
        // a partial shuffle: the first picks are uniform and distinct
        for (var i = 0; i < chosen; i++)
        {
            var j = GameRandom.Range(i, candidates.Count);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
        }
        return candidates.GetRange(0, chosen);
    }

    /// <summary>The piece of the cell; null where there is none or the cell is off the board.</summary>
    internal Item? PieceAt(int col, int row) => PieceOf(GetSquare(col, row));

    private static Item? PieceOf(Square? square) => square && square.item ? square.item : null;
}
