using Brightmatch.Board;

namespace Brightmatch.LevelLab;

/// <summary>
/// Looks one move ahead on the real board's model: the runs the swap makes (read with the board's own run search),
/// the specials they leave, what the specials swapped or matched clear, and what that does for the goals. Falling
/// pieces and the cascade that follows are not foreseen.
/// </summary>
public static class Lookahead
{
    /// <param name="goalAware">Weigh each goal by how much of it is still open, and credit an ingredient for every
    /// cell it comes down rather than half of that: the goal-aware player's view.</param>
    public static Outcome Evaluate(LevelManager level, Move move, bool goalAware = false) =>
        Foresee(level, move, goalAware)?.Outcome ?? default;

    /// <summary>The outcome of a move with the cells it clears and the board as the swap leaves it, or null when the
    /// swap cannot be dragged.</summary>
    internal static (Outcome Outcome, HashSet<(int Col, int Row)> Cleared, BoardView Board)? Foresee(LevelManager level, Move move, bool goalAware)
    {
        if (MoveFinder.Pair(level, move) is not var (origin, target))
            return null;
        var cleared = new HashSet<(int Col, int Row)>();
        var specials = MoveFinder.WithSwapped(origin, target, () =>
        {
            var made = 0;
            foreach (var cell in (ReadOnlySpan<Square>)[target, origin])
            {
                var column = cell.FindMatchesAround(FindSeparating.HORIZONTAL);
                var row = cell.FindMatchesAround(FindSeparating.VERTICAL);
                foreach (var run in (ReadOnlySpan<List<Item>>)[column, row])
                {
                    if (run.Count >= 3)
                        cleared.UnionWith(run.Select(p => Place(p, origin, target)));
                }
                made += SpecialValue(row.Count, column.Count);
            }
            return made;
        });
        var board = new BoardView(level, origin, target);
        specials += SwappedSpecials(board, origin, target, cleared);
        board.SetOffSpecials(cleared);
        return (new Outcome(GoalProgress(board, cleared, goalAware), specials, cleared.Count + board.ObstaclesHit(cleared)), cleared, board);
    }

    /// <summary>Where a piece of a run stands while the swap is made in the model.</summary>
    private static (int, int) Place(Item piece, Square origin, Square target) =>
        piece == target.item ? (target.col, target.row) : piece == origin.item ? (origin.col, origin.row) : (piece.square.col, piece.square.row);

    private static int SpecialValue(int horizontal, int vertical) => (horizontal, vertical) switch
    {
        _ when horizontal >= 5 || vertical >= 5 => 3,
        _ when horizontal >= 3 && vertical >= 3 => 2,
        _ when horizontal == 4 || vertical == 4 => 1,
        _ => 0,
    };

    /// <summary>Two specials swapped together, or a colour bomb with anything: what they clear, and what the turn of a
    /// colour into specials is worth.</summary>
    private static int SwappedSpecials(BoardView board, Square origin, Square target, HashSet<(int, int)> cleared)
    {
        var a = origin.item!;
        var b = target.item!;
        if (a.currentType == ItemsTypes.INGREDIENT || b.currentType == ItemsTypes.INGREDIENT)
            return 0;
        var bomb = a.currentType == ItemsTypes.BOMB ? a : b.currentType == ItemsTypes.BOMB ? b : null;
        if (bomb is not null)
        {
            var partner = bomb == a ? b : a;
            if (partner.currentType == ItemsTypes.BOMB)
            {
                cleared.UnionWith(board.Where(static _ => true));
                return 0;
            }
            cleared.Add((bomb.square.col, bomb.square.row));
            cleared.UnionWith(board.Where(p => p.color == partner.color));
            return partner.currentType == ItemsTypes.NONE ? 0 : 3;
        }
        if (a.currentType == ItemsTypes.NONE || b.currentType == ItemsTypes.NONE)
            return 0;
        var package = a.currentType == ItemsTypes.PACKAGE ? a : b.currentType == ItemsTypes.PACKAGE ? b : null;
        var both = a.currentType == ItemsTypes.PACKAGE && b.currentType == ItemsTypes.PACKAGE;
        var centre = target;
        var reach = both ? 2 : 1;
        if (package is not null && !both)
        {
            for (var d = -1; d <= 1; d++)
            {
                cleared.UnionWith(board.Row(centre.row + d));
                cleared.UnionWith(board.Column(centre.col + d));
            }
        }
        else if (both)
        {
            cleared.UnionWith(board.Area(centre.col, centre.row, reach));
        }
        else
        {
            cleared.UnionWith(board.Row(centre.row));
            cleared.UnionWith(board.Column(centre.col));
        }
        cleared.Add((origin.col, origin.row));
        cleared.Add((target.col, target.row));
        return 0;
    }

    /// <summary>The share of each open goal the cleared cells would bring, summed over the goals (weighed by what is
    /// left of each for the goal-aware player).</summary>
    private static double GoalProgress(BoardView board, HashSet<(int Col, int Row)> cleared, bool goalAware)
    {
        var progress = 0.0;
        var goals = board.Level.targetObject;
        foreach (var goal in goals)
        {
            var remaining = goal.GetCount();
            if (remaining <= 0 || goal.targetCount <= 0)
                continue;
            var gained = goal.type switch
            {
                Target.SCORE => (double)cleared.Count * board.Level.scoreForItem,
                Target.COLLECT => cleared.Count(c => board.Piece(c) is { } p && p.color == goal.color),
                Target.BLOCKS => cleared.Count(c => board.Cell(c)?.type == SquareTypes.BLOCK),
                Target.INGREDIENT => board.IngredientsBrought(cleared, wholeWay: goalAware),
                _ => 0,
            };
            progress += (goalAware ? Urgency(goal, goals) : 1.0) * Math.Min(gained, remaining) / goal.targetCount;
        }
        return progress;
    }

    /// <summary>How much a goal matters now: the share of it still open (never nothing), and a score goal a quarter of
    /// that while another goal is open, since points come with every match anyway.</summary>
    private static double Urgency(TargetObject goal, TargetObject[] goals)
    {
        var open = 0.25 + (double)goal.GetCount() / goal.targetCount;
        return goal.type == Target.SCORE && goals.Any(g => g != goal && !g.Done()) ? open / 4 : open;
    }
}
