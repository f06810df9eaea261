using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

/// <summary>Tries every swap of side neighbours the hint could offer: the moving piece leaves a cell without a wire
/// for a target without a wire that holds a piece, and a line of three of its colour forms through the target.</summary>
internal static class BruteForce
{
    public static bool AnyMove(LevelManager level)
    {
        for (var col = 0; col < level.maxCols; col++)
        {
            for (var row = 0; row < level.maxRows; row++)
            {
                var from = level.GetSquare(col, row);
                foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (-1, 0), (0, 1), (0, -1)])
                {
                    var to = level.GetSquare(col + dx, row + dy);
                    if (from && to && MakesLine(level, from!, to!))
                        return true;
                }
            }
        }
        return false;
    }

    public static bool MakesLine(LevelManager level, Square from, Square to)
    {
        if (!from.item || !to.item || from.type == SquareTypes.WIREBLOCK || to.type == SquareTypes.WIREBLOCK || !to.CanGoInto())
            return false;
        var colour = from.item!.color;
        if (colour < 0 || colour >= from.item.items.Length)
            return false;
        // the pieces change places; every other cell keeps its piece
        int ColourAt(int col, int row)
        {
            if (col == from.col && row == from.row)
                return to.item!.color;
            return level.GetSquare(col, row) is { } cell && cell.item ? cell.item!.color : -1;
        }
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 0), (0, 1)])
        {
            var run = 1;
            for (var s = 1; ColourAt(to.col + dx * s, to.row + dy * s) == colour; s++)
                run++;
            for (var s = 1; ColourAt(to.col - dx * s, to.row - dy * s) == colour; s++)
                run++;
            if (run >= 3)
                return true;
        }
        return false;
    }
}
