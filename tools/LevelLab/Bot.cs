using Brightmatch.Board;

namespace Brightmatch.LevelLab;

/// <summary>
/// Chooses the next move among the hint finder's move and the board's other legal swaps. Strength 0 plays a random
/// legal swap, 1 the hinted move (a random one when the finder has none), 2 the swap whose outcome looks best one move
/// ahead, 3 the same seen by a player who minds which goal lags and brings ingredients down the whole way (and, among
/// equals, plays low on the board, where the cascade has most to move), 4 that player looking two moves ahead
/// (<see cref="TreeSearch"/>), 5 the goal-aware player who never makes or swaps a special piece on purpose (only
/// when every move would), the player a lesson on specials is measured against. Ties are broken by the bot's own seeded random source, which leaves the game's untouched.
/// </summary>
public sealed class Bot(int strength, int seed)
{
    public const int Blind = 0;
    public const int Hinted = 1;
    public const int Greedy = 2;
    public const int GoalAware = 3;
    public const int TwoAhead = 4;
    public const int Plain = 5;

    private readonly Random _random = new(seed);

    public int Strength { get; } = Math.Clamp(strength, Blind, Plain);

    /// <summary>The move to make, or null when the board offers none (the game reshuffles it).</summary>
    public Move? Choose(LevelManager level, IReadOnlySet<Move> refused)
    {
        var moves = MoveFinder.LegalMoves(level).Where(m => !refused.Contains(m)).ToList();
        if (HintedMove(level) is { } hinted && !refused.Contains(hinted) && !moves.Contains(hinted))
            moves.Add(hinted);
        if (moves.Count == 0)
            return null;
        if (Strength == Hinted && HintedMove(level) is { } hint && !refused.Contains(hint))
            return hint;
        if (Strength < Greedy)
            return moves[_random.Next(moves.Count)];
        if (Strength == TwoAhead && TreeSearch.Score(level, moves) is { Count: > 0 } searched)
            return Pick(searched, static (a, b) => Math.Round(a - b, 6).CompareTo(0));
        var goalAware = Strength is GoalAware or Plain;
        var scored = moves.Select(m => (m, (Outcome: Lookahead.Evaluate(level, m, goalAware), Low: goalAware ? Math.Max(m.Row, m.ToRow) : 0))).ToList();
        if (Strength == Plain && scored.Where(static s => s.Item2.Outcome.Specials == 0).ToList() is { Count: > 0 } plain)
            scored = plain;
        return Pick(scored, static (a, b) => a.Outcome.CompareTo(b.Outcome) is var c and not 0 ? c : a.Low.CompareTo(b.Low));
    }

    /// <summary>One of the moves that score best, chosen at random among equals.</summary>
    private Move Pick<T>(List<(Move Move, T Score)> scored, Comparison<T> compare)
    {
        var best = scored[0].Score;
        foreach (var s in scored)
        {
            if (compare(s.Score, best) > 0)
                best = s.Score;
        }
        var top = scored.Where(s => compare(s.Score, best) == 0).ToList();
        return top[_random.Next(top.Count)].Move;
    }

    /// <summary>The move the game's hint finder offers on this board.</summary>
    private static Move? HintedMove(LevelManager level)
    {
        if (AI.THIS is not { } ai || !ai.FindMove(level) || ai.HintMove() is not var (c1, r1, c2, r2))
            return null;
        return new Move(c1, r1, c2, r2);
    }
}
