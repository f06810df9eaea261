using Brightmatch.Board;

namespace Brightmatch.LevelLab;

/// <summary>The swaps the board would let stand, found with the game's own rule: the two pieces trade cells in the
/// model, the runs through both cells are counted as a swap counts them, and the pieces go back.</summary>
public static class MoveFinder
{
    public static List<Move> LegalMoves(LevelManager level)
    {
        var moves = new List<Move>();
        for (var row = 0; row < level.maxRows; row++)
        {
            for (var col = 0; col < level.maxCols; col++)
            {
                foreach (var (dc, dr) in (ReadOnlySpan<(int, int)>)[(1, 0), (0, 1)])
                {
                    var move = new Move(col, row, col + dc, row + dr);
                    if (Stands(level, move))
                        moves.Add(move);
                    if (Stands(level, move.Reversed))
                        moves.Add(move.Reversed);
                }
            }
        }
        return moves;
    }

    /// <summary>True when the swap would cost a move rather than be played back.</summary>
    public static bool Stands(LevelManager level, Move move)
    {
        if (Pair(level, move) is not var (origin, target))
            return false;
        var mover = origin.item!;
        var partner = target.item!;
        var (d, o) = WithSwapped(origin, target, () => (target.FindMatchesAround().Count, origin.FindMatchesAround().Count));
        var total = Item.SwapTotal(mover, partner, d, o);
        var ingredient = mover.currentType == ItemsTypes.INGREDIENT || partner.currentType == ItemsTypes.INGREDIENT;
        return total > 0 && !(ingredient && o + total < 3);
    }

    /// <summary>The two cells of a swap a drag can make: both hold pieces and neither is caged in wire.</summary>
    internal static (Square Origin, Square Target)? Pair(LevelManager level, Move move)
    {
        var origin = level.GetSquare(move.Col, move.Row);
        var target = level.GetSquare(move.ToCol, move.ToRow);
        if (!origin || !target || !Free(origin!) || !Free(target!))
            return null;
        return (origin!, target!);
    }

    private static bool Free(Square cell) =>
        cell.item && !cell.item!.destroying && cell.type != SquareTypes.WIREBLOCK;

    /// <summary>Runs a query with the two cells' pieces traded in the model, then trades them back.</summary>
    internal static T WithSwapped<T>(Square origin, Square target, Func<T> query)
    {
        var mover = origin.item;
        var partner = target.item;
        target.item = mover;
        origin.item = partner;
        try
        {
            return query();
        }
        finally
        {
            origin.item = mover;
            target.item = partner;
        }
    }
}
