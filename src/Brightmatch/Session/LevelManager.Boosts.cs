using Brightmatch.Progress;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Purchases of each boost kind still allowed in this level.</summary>
    public Dictionary<BoostType, int> itemBuyCount = [];

    /// <summary>The level's boosts; the scene content sets them.</summary>
    public ILevelBoosts Boosts { get; set; } = new NoLevelBoosts();

    /// <summary>What a collected reward badge opens; the scene content sets it.</summary>
    public IBadgeRewards BadgeRewards { get; set; } = new LoggedBadgeRewards();

    /// <summary>The kind of the armed in-level boost, <see cref="BoostType.None"/> when none is armed.</summary>
    public BoostType ArmedBoost => Boosts.Armed;

    internal void SpendArmedBoost() => Boosts.SpendArmed();

    internal void RewardBadgeCollected(bool cash) => BadgeRewards.Open(cash);

    /// <summary>A new level: no boost armed (nothing is spent outside play) and the full purchase allowance.</summary>
    private void ResetBoosts()
    {
        SpendArmedBoost();
        itemBuyCount.Clear();
        foreach (var kind in Enum.GetValues<BoostType>())
            itemBuyCount[kind] = GameData.ITEM_BUY_COUNT;
    }
}
