using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Shops;
using Brightmatch.Services;

namespace Brightmatch.Session;

public sealed partial class AnimationManager
{
    /// <summary>The start dialog has appeared: its three boost buttons start with nothing chosen.</summary>
    private void InitPreLevelBoosts()
    {
        for (var n = 1; n <= 3; n++)
            Child("Image/Boost" + n)?.GetComponent<BoostIcon>()?.InitBoost();
    }

    /// <summary>Completes a purchase from the boost shop: one of the level's allowance is used, the bought units join
    /// those owned and the shop closes.</summary>
    public void BuyBoost(BoostType kind, int price, int count)
    {
        if (LevelManager.THIS is { } level && level.itemBuyCount.TryGetValue(kind, out var left))
            level.itemBuyCount[kind] = left - 1;
        SoundBank.Play(ClickSound);
        InitScript.Instance?.AddBoost(kind, price, count);
        CloseMenu();
    }

    /// <summary>A refill of the lives for the gems its "Price" text says; without the gems the gems shop opens.</summary>
    public void BuyLife(Transform button)
    {
        SoundBank.Play(ClickSound);
        if (!ShopTexts.TryReadInt(button, "Price", out var price) || InitScript.Instance is not { } init)
            return;
        if (InitScript.Gems < price)
        {
            Shops.Show(ObjectNames.GemsShop);
            return;
        }
        SavePolicy.Change(SaveReason.Purchase, () =>
        {
            init.SpendGems(price);
            init.RestoreLifes();
        });
        CloseMenu();
    }

    public void BuyGems()
    {
        SoundBank.Play(ClickSound);
        Shops.Show(ObjectNames.GemsShop);
    }

    /// <summary>A gem pack: the gems are noted as awaited from the store, which this build does not have, so nothing is credited.</summary>
    public void Buy(Transform pack)
    {
        SoundBank.Play(ClickSound);
        if (!pack.GameObject.Name.StartsWith("Pack", StringComparison.Ordinal) || !ShopTexts.TryReadInt(pack, "Count", out var gems, strip: "x "))
            return;
        InitScript.waitedPurchaseGems = gems;
        Debug.LogError($"{pack.GameObject.Name}: in-app purchases are not enabled in this build; {gems} gems are not credited");
        CloseMenu();
    }
}
