using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// The one place that decides when the preference store is written. Callers change values and say why; one action of
/// the player that changes several values (a purchase: the price and the goods; a won level: the life back, the
/// stars and the best score) runs inside <see cref="Change"/> and is written once, at its end, so that no crash can
/// keep half of it.
/// </summary>
public static class SavePolicy
{
    private static int _depth;

    /// <summary>Raised after each write of the store, so that a record kept in a file of its own (the player's coins)
    /// is written at the same moment as the goods they paid for, not a frame later.</summary>
    public static event Action? Saved;

    /// <summary>Writes the store now, or at the end of the action under way.</summary>
    public static void Save(SaveReason reason)
    {
        if (_depth > 0)
            return;
        // the log file says why each write happened
        Debug.LogVerbose($"preferences saved: {reason}");
        Preferences.Save();
        Saved?.Invoke();
    }

    /// <summary>One action of the player: every value <paramref name="change"/> sets is written in one save at its end
    /// (at the end of the outermost one when actions nest), also when it ends in an exception.</summary>
    public static void Change(SaveReason reason, Action change)
    {
        ArgumentNullException.ThrowIfNull(change);
        _depth++;
        try
        {
            change();
        }
        finally
        {
            _depth--;
            Save(reason);
        }
    }

    internal static void Reset()
    {
        _depth = 0;
        Saved = null;
    }
}
