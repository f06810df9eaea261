using Brightmatch.Board;
using Brightmatch.Progress;

namespace Brightmatch.Session;

/// <summary>The boosts of a level: the one armed during play and the specials chosen before the level.</summary>
public interface ILevelBoosts
{
    /// <summary>The kind of the armed in-level boost, <see cref="BoostType.None"/> when none is armed.</summary>
    BoostType Armed { get; }

    /// <summary>The armed boost has been used, or a new level starts: none is armed any more, which spends it.</summary>
    void SpendArmed();

    /// <summary>The armed boost is put down (a second press, the back key): none is armed and nothing is spent.</summary>
    void Disarm();

    /// <summary>An armed Bomb or Random_color boost is applied to the pressed piece.</summary>
    void ApplyArmed(Item piece);

    /// <summary>The end of every fill without matches (the level's first and each regeneration): random pieces
    /// become the specials chosen before the level.</summary>
    void PlacePreLevel(LevelManager level);
}
