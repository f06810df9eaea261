using Brightmatch.Board;
using Brightmatch.Progress;

namespace Brightmatch.Session;

/// <summary>Boosts that are never armed and place nothing: the board plays on its own.</summary>
public sealed class NoLevelBoosts : ILevelBoosts
{
    public BoostType Armed => BoostType.None;

    public void SpendArmed()
    {
    }

    public void Disarm()
    {
    }

    public void ApplyArmed(Item piece)
    {
    }

    public void PlacePreLevel(LevelManager level)
    {
    }
}
