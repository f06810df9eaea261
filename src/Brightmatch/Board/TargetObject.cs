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

    private int _countCollected;

    /// <summary>Raised after the collected count changes: the goal's icon shows what is left.</summary>
    public event Action<TargetObject>? Changed;

    public int countCollected
    {
        get => _countCollected;
        set
        {
            if (_countCollected == value)
                return;
            _countCollected = value;
            Changed?.Invoke(this);
        }
    }

    /// <summary>Remaining count.</summary>
    public int GetCount() => targetCount - countCollected;

    public bool Done() => GetCount() <= 0;

    /// <summary>An independent field-by-field copy.</summary>
    public TargetObject DeepCopy()
    {
        var copy = (TargetObject)MemberwiseClone();
        copy.Changed = null;
        return copy;
    }
}
