/*
 * Builds the lives and gems shops under the global canvas and calls BoostShopPanel for the boosts.
 * Both shops start from Frame, which joins a UiKit frame, an AnimationManager and the shop's own
 * component, and returns all three for wiring. Purchases go to the manager, while the video
 * buttons go to the shop component. Each call of Build adds a new set of panels, so it belongs
 * once in a scene's construction.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Progress.Shops;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The lives shop "LiveShop" and the gems shop "GemsShop" of the global canvas, and the gem packs.</summary>
internal static class ShopPanels
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The gems shop's four packs (gems, store price in dollars).</summary>
    public static readonly GemProduct[] GemPacks = [new(100, 0.99f), new(550, 4.99f), new(1200, 9.99f), new(2600, 19.99f)];

    public static void Build(Transform global)
    {
        BuildLiveShop(global);
        BuildGemsShop(global);
        BoostShopPanel.Build(global);
    }

    private static void BuildLiveShop(Transform global)
    {
        // as large as the level dialog it opens over, so that none of the dialog shows round its edges
        var (frame, manager, shop) = Frame<LifeShop>(ObjectNames.LiveShop, global, "more_lives", new Vector2(620f, 760f));
        var box = frame.Box;
        UiKit.Image("Hearts", box, "shop_lives", UiBox.At(Centre).Sized(300f, 200f).OffsetBy(0f, 170f)).RaycastTarget = false;
        shop.message = UiKit.Caption("Text", box, "out_of_lives_refill_them", 34f, UiBox.At(Centre).Sized(560f, 60f).OffsetBy(0f, 25f), UiKit.PanelText, outlined: false);

        Transform? refill = null;
        // The click needs the button's own transform, which exists only after this call returns.
        // The lambda captures the variable, which the next statement fills before the player can
        // press anything.
        var button = UiKit.Button("Refill", box, "button_green", "", UiBox.At(Centre).Sized(380f, 116f).OffsetBy(0f, -90f), () => manager.BuyLife(refill!));
        refill = button.Transform;
        // The anchors are fractions of the 380-wide button: the word is centred at about 137 from
        // its left edge, the gem at 266 and the price at about 331.
        UiKit.Caption("Text", refill, "refill", 44f, UiBox.At(0.36f, 0.5f).Sized(180f, 80f).OffsetBy(0f, 4f));
        UiKit.Image("Gem", refill, "tb_zuanshi", UiBox.At(0.7f, 0.5f).Sized(60f, 60f).OffsetBy(0f, 4f)).RaycastTarget = false;
        UiKit.Label("Price", refill, "", 44f, UiBox.At(0.87f, 0.5f).Sized(80f, 70f).OffsetBy(0f, 4f));
        shop.refillButton = refill;
        BalanceChips.Build(box, Balance.Lives, Balance.Gems);

        var video = UiKit.Button("VideoButton", box, "button_orange", "", UiBox.At(0.5f, 0f).Sized(380f, 110f).OffsetBy(0f, 90f), UiKit.Clicked(shop.VideoButton));
        RewardTemplates.VideoLabel(video.Transform, "video_lives");
    }

    private static void BuildGemsShop(Transform global)
    {
        var (frame, manager, shop) = Frame<GemsShop>(ObjectNames.GemsShop, global, "gems", new Vector2(640f, 760f));
        var box = frame.Box;
        BalanceChips.Build(box, Balance.Gems);
        for (var j = 1; j <= GemsShop.Packs; j++)
        {
            // Odd packs go left and even ones right, the first two in the upper row: 1 is at
            // (-140, 130), 2 at (140, 130), 3 at (-140, -110) and 4 at (140, -110). The grid has
            // four places; a fifth pack would land on the third.
            var at = new Vector2(((j - 1) % 2 == 0 ? -1 : 1) * 140f, j <= 2 ? 130f : -110f);
            var pack = UiKit.Image("Pack" + j, box, "panel_shadow", UiBox.At(Centre).Sized(260f, 220f).OffsetBy(at), sliced: true);
            pack.Color = new Color(1f, 0.85f, 0.6f, 0.55f);
            pack.RaycastTarget = false;
            UiKit.Image("Gems", pack.Transform, "gem_pack_" + j, UiBox.At(Centre).Sized(120f, 90f).OffsetBy(0f, 52f)).RaycastTarget = false;
            UiKit.Label("Count", pack.Transform, "", 42f, UiBox.At(Centre).Sized(220f, 44f).OffsetBy(0f, -12f), UiKit.PanelText, outlined: false);
            var buy = UiKit.Button("Buy", pack.Transform, "button_green", "", UiBox.At(0.5f, 0f).Sized(190f, 70f).OffsetBy(0f, 40f),
                () =>
                {
                    // Buy receives the whole pack's transform, not the button's, and the tip
                    // follows on every press.
                    manager.Buy(pack.Transform);
                    TipPanel.Show(GemsShop.PacksClosed);
                });
            UiKit.Label("Price", buy.Transform, "", 36f, UiBox.At(Centre).Sized(180f, 60f).OffsetBy(0f, 4f));
        }
        var video = UiKit.Button("VideoButton", box, "button_orange", "", UiBox.At(0.5f, 0f).Sized(380f, 96f).OffsetBy(0f, 66f), UiKit.Clicked(shop.VideoButtonBuyGem));
        RewardTemplates.VideoLabel(video.Transform, "video_gems");
    }

    /// <summary>A shop's panel: the level menus' behaviour (its close button closes as they close), the shop's own
    /// component, and the pop-in of the session's panels.</summary>
    public static (PanelFrame Frame, AnimationManager Manager, T Shop) Frame<T>(string name, Transform global, string title, Vector2 size)
        where T : Behaviour, new()
    {
        AnimationManager? manager = null;
        // The manager is added to the root that this call creates, so the close action reads the
        // captured variable when clicked and does nothing while it is still null.
        var frame = UiKit.Frame(name, global, title, size, () => manager?.CloseMenu());
        manager = frame.Root.AddComponent<AnimationManager>();
        var shop = frame.Root.AddComponent<T>();
        PanelClips.Attach(frame.Root, frame.Box, frame.Backdrop, GlobalPanels.ShowSeconds);
        return (frame, manager, shop);
    }
}
