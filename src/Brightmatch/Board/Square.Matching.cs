using System.Diagnostics.CodeAnalysis;

namespace Brightmatch.Board;

public sealed partial class Square
{
    /// <summary>
    /// The run through this cell's piece: its column run when that reaches <paramref name="matches"/> pieces, else its
    /// row run when that does, else nothing. Every piece looked at is recorded in the level's counted pieces.
    /// </summary>
    public List<Item> FindMatchesAround(FindSeparating separating = FindSeparating.NONE, int matches = 3)
    {
        var run = new List<Item>();
        FindMatchesAround(separating, matches, run);
        return run;
    }

    /// <summary>As <see cref="FindMatchesAround(FindSeparating, int)"/>, into <paramref name="run"/> (cleared first).</summary>
    internal void FindMatchesAround(FindSeparating separating, int matches, List<Item> run)
    {
        run.Clear();
        if (!item)
            return;
        var colour = item.color;
        var counted = Level.countedSquares;
        if (separating != FindSeparating.HORIZONTAL)
            WalkLine(colour, vertical: true, run);
        counted.UnionWith(run);
        if (run.Count < matches)
            run.Clear();
        // a kept column run already holds this piece, so the row walk stops at once: the column comes first
        if (separating != FindSeparating.VERTICAL)
            WalkLine(colour, vertical: false, run);
        counted.UnionWith(run);
        if (run.Count < matches)
            run.Clear();
    }

    /// <summary>Adds this cell's piece and then, on each side in turn (top then bottom, or left then right), the
    /// contiguous members of the run.</summary>
    private void WalkLine(int colour, bool vertical, List<Item> run)
    {
        if (!IsRunMember(item, colour) || run.Contains(item))
            return;
        run.Add(item);
        var (dx, dy) = vertical ? (0, 1) : (1, 0);
        foreach (var step in (ReadOnlySpan<int>)[-1, 1])
        {
            for (var cell = Level.GetSquare(col + dx * step, row + dy * step);
                 cell && IsRunMember(cell.item, colour) && !run.Contains(cell.item);
                 cell = Level.GetSquare(cell.col + dx * step, cell.row + dy * step))
                run.Add(cell.item);
        }
    }

    private bool IsRunMember([NotNullWhen(true)] Item? piece, int colour) =>
        piece && !piece.destroying && piece.color == colour
        && piece.currentType is not (ItemsTypes.INGREDIENT or ItemsTypes.BOMB)
        && (!Level.onlyFalling || piece.justCreatedItem);
}
