namespace Brightmatch.Session;

/// <summary>
/// A level played to try it out (the level editor's "Try it"): the game scene plays these files' texts in the
/// level's place, straight from the start without a life, and when the level is over (won, lost or given up) goes
/// to <see cref="Return"/> instead of the map. Whoever starts a trial holds the preferences, so nothing of it stays.
/// </summary>
public sealed class LevelTrial(int level, string levelText, string targetsText, Action done)
{
    public static LevelTrial? Current { get; set; }

    public int Level { get; } = level;
    public string LevelText { get; } = levelText;
    public string TargetsText { get; } = targetsText;

    /// <summary>True once the level has been put on the board.</summary>
    public bool Begun { get; private set; }

    internal void Begin() => Begun = true;

    /// <summary>The trial is over: it is no longer current, and play goes back to whoever started it.</summary>
    internal void Return()
    {
        Current = null;
        done();
    }

    internal static void Reset() => Current = null;
}
