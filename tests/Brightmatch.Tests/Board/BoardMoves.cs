using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

/// <summary>Every swap a player could drag, and whether it would stand, judged by trying it on the cells.</summary>
internal static class BoardMoves
{
    /// <summary>Each pair of side neighbours holding pieces whose dragged piece is not wired and whose partner is not
    /// wired either; each pair once, the left or upper piece dragged.</summary>
    public static List<(Square From, Square To)> Swaps(LevelManager level)
    {
        var swaps = new List<(Square, Square)>();
        for (var row = 0; row < level.maxRows; row++)
        {
            for (var col = 0; col < level.maxCols; col++)
            {
                var from = level.GetSquare(col, row);
                foreach (var to in (ReadOnlySpan<Square?>)[level.GetSquare(col + 1, row), level.GetSquare(col, row + 1)])
                {
                    if (Draggable(from) && Draggable(to))
                        swaps.Add((from!, to!));
                }
            }
        }
        return swaps;
    }

    private static bool Draggable(Square? cell) => cell && cell!.item && cell.type != SquareTypes.WIREBLOCK;

    /// <summary>The swap's rule without the hand boost: a match at either place, or specials meeting; an ingredient
    /// needs a match.</summary>
    public static bool Stands(LevelManager level, (Square From, Square To) swap)
    {
        var (origin, target) = swap;
        var a = origin.item!;
        var b = target.item!;
        target.item = a;
        origin.item = b;
        var d = target.FindMatchesAround().Count;
        var o = origin.FindMatchesAround().Count;
        target.item = b;
        origin.item = a;
        var total = Item.SwapTotal(a, b, d, o);
        var ingredient = a.currentType == ItemsTypes.INGREDIENT || b.currentType == ItemsTypes.INGREDIENT;
        return total > 0 && !(ingredient && o + total < 3);
    }
}
