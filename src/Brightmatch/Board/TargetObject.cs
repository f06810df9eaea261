namespace Brightmatch.Board;

/// <summary>One goal of a level, as its targets asset lists it, plus its progress during play.</summary>
public sealed class TargetObject
{
    public Target type;

    /// <summary>Sprite name of the goal's icon; for ingredients also the piece's sprite. The name identifies the goal.</summary>
    public string icon = "";

    /// <summary>For collect goals: the colour index of the pieces to collect.</summary>
    public int color;

    /// <summary>How many are needed; for score goals the score to reach.</summary>
    public int targetCount;

    public int countCollected;

    /// <summary>Remaining count.</summary>
    public int GetCount() => targetCount - countCollected;

    public bool Done() => GetCount() <= 0;

    /// <summary>An independent field-by-field copy.</summary>
    public TargetObject DeepCopy() => (TargetObject)MemberwiseClone();
}
