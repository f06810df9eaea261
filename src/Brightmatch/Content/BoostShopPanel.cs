/*
 * Assembles the shop window once, under the parent it is given. The frame helper returns both the
 * box to draw in and the BoostShop component; the rest of Build fills that component's fields with
 * the widgets it creates and wires the buttons to its methods. Description, pack counts and pack
 * prices start as empty labels, since they depend on the boost being sold.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress.Shops;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>The boost shop "BoostShop": the boost's picture and what it does, one for coins, one for a video, and two
/// packs for gems.</summary>
internal static class BoostShopPanel
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Transform global)
    {
        var (frame, _, shop) = ShopPanels.Frame<BoostShop>(ObjectNames.BoostShop, global, "boost", new Vector2(640f, 760f));
        var box = frame.Box;
        shop.boostProducts = BoostProducts.All();
        shop.icon = RewardTemplates.Prize(box, new Vector2(0f, 200f));
        shop.icon.RectTransform.SizeDelta = new Vector2(128f, 128f);
        shop.description = UiKit.Label("Description", box, "", 32f, UiBox.At(Centre).Sized(560f, 100f).OffsetBy(0f, 40f), UiKit.PanelText, outlined: false);

        // Two 270 wide buttons centred at -140 and 140 span -275 to -5 and 5 to 275, leaving a gap
        // of 10 inside the 640 wide frame.
        var gold = UiKit.Button("GoldButton", box, "button_orange", "", UiBox.At(Centre).Sized(270f, 110f).OffsetBy(-140f, -80f), shop.GoldButton);
        // The 500 is label text only; nothing here passes it on to shop.GoldButton, so a price
        // change has to be made there too.
        RewardTemplates.IconLabel(gold.Transform, "icon_coin_2", "500");
        var video = UiKit.Button("VideoButton", box, "button_green", "", UiBox.At(Centre).Sized(270f, 110f).OffsetBy(140f, -80f), UiKit.Clicked(shop.VideoButton));
        RewardTemplates.VideoLabel(video.Transform, "free");

        // One button for each of the two counts and two gem prices that BoostProducts gives a
        // product.
        shop.packs = [Pack(box, shop, 1, new Vector2(-140f, -250f)), Pack(box, shop, 2, new Vector2(140f, -250f))];
        BalanceChips.Build(box, Balance.Coins, Balance.Gems);
        UiKit.Caption("PacksCaption", box, "or_a_pack_for_gems", 28f, UiBox.At(Centre).Sized(500f, 40f).OffsetBy(0f, -160f), UiKit.PanelText, outlined: false);
    }

    /// <summary>A pack button: its count and its gem price.</summary>
    private static Transform Pack(Transform box, BoostShop shop, int number, Vector2 at)
    {
        // Declared before the button because the click handler captures the variable, not its
        // value: it is still null when the handler is created and is set just below, before a
        // click can arrive.
        Transform? pack = null;
        var button = UiKit.Button("Pack" + number, box, "button_green", "", UiBox.At(Centre).Sized(270f, 130f).OffsetBy(at), () => shop.BuyBoost(pack!));
        pack = button.Transform;
        UiKit.Label("Count", pack, "", 44f, UiBox.At(0.3f, 0.5f).Sized(110f, 70f).OffsetBy(0f, 4f));
        UiKit.Image("Gem", pack, "tb_zuanshi", UiBox.At(0.62f, 0.5f).Sized(56f, 56f).OffsetBy(0f, 4f)).RaycastTarget = false;
        UiKit.Label("Price", pack, "", 40f, UiBox.At(0.84f, 0.5f).Sized(80f, 64f).OffsetBy(0f, 4f));
        return pack;
    }
}
