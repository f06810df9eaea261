namespace Brightmatch.LevelLab;

/// <summary>What a move is expected to do, compared in this order: progress towards the open goals (a share of each
/// goal's count), then the specials it makes (a colour bomb is worth three striped pieces, a package two), then the
/// pieces and obstacles it clears.</summary>
public readonly record struct Outcome(double Goal, int Specials, int Cleared) : IComparable<Outcome>
{
    /// <summary>The outcome as one number, to add up over moves: a whole goal outweighs any amount of specials and
    /// clearing, a special a few cleared cells.</summary>
    public double Value => Goal * 100 + Specials * 4 + Cleared * 0.5;

    public int CompareTo(Outcome other)
    {
        var goal = Math.Round(Goal, 6).CompareTo(Math.Round(other.Goal, 6));
        if (goal != 0)
            return goal;
        var specials = Specials.CompareTo(other.Specials);
        return specials != 0 ? specials : Cleared.CompareTo(other.Cleared);
    }
}
