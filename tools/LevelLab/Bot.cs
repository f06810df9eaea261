using Brightmatch.Board;

namespace Brightmatch.LevelLab;

/// <summary>
/// Chooses the next move among the hint finder's move and the board's other legal swaps. Strength 0 plays a random
/// legal swap, 1 the hinted move (a random one when the finder has none), 2 the swap whose outcome looks best one move
/// ahead. Ties are broken by the bot's own seeded random source, which leaves the game's untouched.
/// </summary>
public sealed class Bot(int strength, int seed)
{
    public const int Blind = 0;
    public const int Hinted = 1;
    public const int Greedy = 2;

    private readonly Random _random = new(seed);

    public int Strength { get; } = Math.Clamp(strength, Blind, Greedy);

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
        var scored = moves.Select(m => (Move: m, Outcome: Lookahead.Evaluate(level, m))).ToList();
        var best = scored.Max(static s => s.Outcome);
        var top = scored.Where(s => s.Outcome.CompareTo(best) == 0).ToList();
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
