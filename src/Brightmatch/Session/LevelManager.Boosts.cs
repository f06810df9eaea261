using Brightmatch.Progress;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Purchases of each boost kind still allowed in this level.</summary>
    public Dictionary<BoostType, int> itemBuyCount = [];

    /// <summary>A new level: no boost armed (nothing is spent outside play) and the full purchase allowance.</summary>
    private void ResetBoosts()
    {
        SpendArmedBoost();
        itemBuyCount.Clear();
        foreach (var kind in Enum.GetValues<BoostType>())
            itemBuyCount[kind] = GameData.ITEM_BUY_COUNT;
    }

    /// <summary>The preference holder counts every new state for its advert events.</summary>
    private static void CountStateForAdverts(GameState state) => InitScript.Instance?.CheckAdsEvents(state);
}
