using System.Globalization;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Progress.Shops;

/// <summary>
/// The boost shop "BoostShop", shown for one boost at a time: one for coins, one for a video, or a pack for gems.
/// Every way ends in the level menus' purchase completion, which counts the level's allowance and closes the shop.
/// </summary>
public sealed class BoostShop : Behaviour
{
    public const string VideoEntry = "shop";
    public const string GoldText = "Image/GoldButton/Text";

    /// <summary>One per boost kind, indexed by its value.</summary>
    public List<BoostProduct> boostProducts = [];
    public Image? icon;
    public Text? description;
    public BoostType currentBoost = BoostType.None;

    /// <summary>The pack objects, each with a "Count" and a "Price" text.</summary>
    public Transform[] packs = [];

    /// <summary>Shows the shop for one boost.</summary>
    public void SetBoost(BoostType type)
    {
        currentBoost = type;
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        var product = (int)type < boostProducts.Count ? boostProducts[(int)type] : null;
        if (product is null)
            Debug.LogWarning($"{nameof(BoostShop)}: nothing to show for {type}");
        if (icon is not null && product is not null)
            icon.Sprite = product.icon;
        if (description is not null)
            TextLabel.Show(description, product?.description ?? "");
        ShopTexts.Write(Transform, GoldText, GameData.SHOP_GOLD.ToString(CultureInfo.InvariantCulture));
        for (var i = 0; i < packs.Length; i++)
        {
            var offered = product is not null && i < product.count.Length && i < product.GemPrices.Length;
            packs[i].GameObject.SetActive(offered);
            if (!offered)
                continue;
            ShopTexts.Write(packs[i], "Count", "x" + product!.count[i].ToString(CultureInfo.InvariantCulture));
            ShopTexts.Write(packs[i], "Price", product.GemPrices[i].ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>One of the shown boost for coins.</summary>
    public void GoldButton()
    {
        Debug.Log(currentBoost.ToString());
        if (GameDataManager.playerData is not { } record || record.GetResouce(ResourceType.GOLD) < GameData.SHOP_GOLD)
        {
            TipPanel.Show(GameData.GOLD_NOT_USE);
            return;
        }
        // the coins live in the player record, saved with it; the boost is stored at once
        SavePolicy.Change(SaveReason.Purchase, () =>
        {
            record.AddResource(ResourceType.GOLD, -GameData.SHOP_GOLD);
            Take(GameData.SHOP_GOLD, 1);
        });
    }

    /// <summary>One of the shown boost for a watched video.</summary>
    public void VideoButton() => Shops.Video(VideoEntry, () => Take(0, 1));

    /// <summary>A pack of the shown boost for the gems its texts say; without the gems the gems shop opens.</summary>
    public void BuyBoost(Transform pack)
    {
        if (!ShopTexts.TryReadInt(pack, "Count", out var count, strip: "x") || !ShopTexts.TryReadInt(pack, "Price", out var price))
            return;
        if (InitScript.Instance is not { } init)
            return;
        if (InitScript.Gems < price)
        {
            Shops.Show(ObjectNames.GemsShop);
            return;
        }
        SavePolicy.Change(SaveReason.Purchase, () =>
        {
            init.SpendGems(price);
            Take(price, count);
        });
    }

    private void Take(int price, int count)
    {
        if (GetComponent<IBoostPurchase>() is { } menu)
            menu.BuyBoost(currentBoost, price, count);
        else
            Debug.LogWarning($"{nameof(BoostShop)} has no menu behaviour to complete the purchase");
    }
}
