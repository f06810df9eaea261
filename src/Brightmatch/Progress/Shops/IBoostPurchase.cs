namespace Brightmatch.Progress.Shops;

/// <summary>Completes a boost purchase for the menu the boost shop stands in: the level's allowance, the goods, the
/// menu's closing.</summary>
public interface IBoostPurchase
{
    void BuyBoost(BoostType kind, int price, int count);
}
