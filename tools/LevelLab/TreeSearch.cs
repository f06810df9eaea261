namespace Brightmatch.LevelLab;

/// <summary>
/// The look-ahead player: the goal-aware view of each move, plus the best the board would offer next once the move's
/// pieces are cleared and the rest have fallen. The search is bounded by count (the few best first moves, every
/// follow-up of each), so a run plays the same on every machine however fast it is.
/// </summary>
internal static class TreeSearch
{
    /// <summary>First moves searched a second move deep.</summary>
    public const int Width = 6;

    /// <summary>What the second move is worth beside the first: less, as the pieces that fall in may spoil it.</summary>
    private const double FollowUp = 0.7;

    public static List<(Move Move, double Value)> Score(Board.LevelManager level, IReadOnlyList<Move> moves)
    {
        var first = moves.Select(m => (Move: m, Seen: Lookahead.Foresee(level, m, goalAware: true)))
            .Where(static s => s.Seen is not null)
            .Select(static s => (s.Move, Seen: s.Seen!.Value))
            .ToList();
        var widest = first.OrderByDescending(static s => s.Seen.Outcome).Take(Width).ToList();
        return [.. widest.Select(s =>
        {
            using var settled = new SettledBoard(s.Seen.Board, s.Seen.Cleared);
            var next = MoveFinder.LegalMoves(level).Select(m => Lookahead.Evaluate(level, m, goalAware: true).Value).DefaultIfEmpty(0).Max();
            // among equals, low on the board, as the goal-aware player plays
            return (s.Move, s.Seen.Outcome.Value + FollowUp * next + 0.01 * Math.Max(s.Move.Row, s.Move.ToRow));
        })];
    }
}
