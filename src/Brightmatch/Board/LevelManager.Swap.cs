using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Chance in a hundred that a move puts reward badges on pieces.</summary>
    public const int BadgeChance = 15;

    /// <summary>Badges of each kind the board may carry at once.</summary>
    public const int MaxBadges = 3;

    /// <summary>The piece moved in the last valid swap (or its partner when the partner made the bigger run).</summary>
    public Item? lastDraggedItem;

    /// <summary>The other piece of that swap.</summary>
    public Item? lastSwitchedItem;

    /// <summary>Valid swaps made in this level.</summary>
    public int moveID;

    /// <summary>Reward badges may still be put on pieces in this level.</summary>
    public bool showVideo = true;

    /// <summary>After a move: now and then a cash and a gold badge are put on random pieces.</summary>
    internal void RewardBadgeRoll()
    {
        if (showVideo && limitType == LIMIT.MOVES && GameDataManager.showMoney && Session.IsPlaying
            && GameRandom.Range(0, 100) < BadgeChance)
        {
            Debug.Log("ShowCash Move--");
            PlaceRewardBadges();
        }
    }

    /// <summary>Tops the badges up: one more cash badge while fewer than three show, likewise one gold badge.</summary>
    internal void PlaceRewardBadges()
    {
        var pieces = GetAllItems();
        if (pieces.Count == 0)
            return;
        var cash = pieces.Count(static p => p.HasCashBadge);
        var gold = pieces.Count(static p => !p.HasCashBadge && p.HasGoldBadge);
        if (cash < MaxBadges)
            pieces[GameRandom.Range(0, pieces.Count)].ShowBadge(cash: true);
        if (gold < MaxBadges)
            pieces[GameRandom.Range(0, pieces.Count)].ShowBadge(cash: false);
    }
}
