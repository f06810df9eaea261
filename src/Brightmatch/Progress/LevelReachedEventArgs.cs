namespace Brightmatch.Progress;

/// <summary>The level a map event is about.</summary>
public sealed class LevelReachedEventArgs(int number) : EventArgs
{
    public int Number { get; } = number;

    /// <summary>Chosen from the keyboard: where the pointer rests does not matter.</summary>
    public bool ByKeys { get; init; }
}
