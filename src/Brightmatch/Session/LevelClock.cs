using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>
/// The clock a level in play counts on (its countdown and its hint wait): scaled game time that stands still while a
/// panel covers the level (a shop, the settings, the boosts' page, the pause menu), so a player who stops to buy a
/// boost loses no seconds. Each covering panel holds it; the last one to close lets it run on where it stood.
/// </summary>
public sealed class LevelClock
{
    private readonly HashSet<object> _holds = [];
    private double _heldSince;
    private double _heldBefore;

    /// <summary>A panel covers the level: the clock stands still.</summary>
    public bool Held => _holds.Count > 0;

    /// <summary>Seconds of game time the clock has run, less the time it stood still.</summary>
    public double Now => Time.GameTimeAsDouble - _heldBefore - (Held ? Time.GameTimeAsDouble - _heldSince : 0d);

    public void Hold(object by)
    {
        if (_holds.Count == 0)
            _heldSince = Time.GameTimeAsDouble;
        _holds.Add(by);
    }

    public void Release(object by)
    {
        if (_holds.Remove(by) && _holds.Count == 0)
            _heldBefore += Time.GameTimeAsDouble - _heldSince;
    }

    /// <summary>A new level starts with nothing over it.</summary>
    public void ReleaseAll()
    {
        foreach (var by in _holds.ToArray())
            Release(by);
    }

    /// <summary>A routine's wait for seconds of this clock.</summary>
    public IWaitCondition Wait(float seconds) => new Until(this, Now + seconds);

    private sealed class Until(LevelClock clock, double at) : IWaitCondition
    {
        public bool KeepWaiting => clock.Now < at;
    }
}
