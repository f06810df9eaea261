namespace Brightmatch.Progress;

/// <summary>What the map last showed of a level and of the one after it: the celebration of a win animates from this
/// to what the store holds now.</summary>
/// <param name="Number">The level.</param>
/// <param name="Stars">The stars its button showed.</param>
/// <param name="NextLocked">Whether the next level's button showed its padlock (false when there is none).</param>
public readonly record struct ShownProgress(int Number, int Stars, bool NextLocked);
