using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>
/// The map's reward side: the top bar with the coin and cash balances (a tap on the cash opens the cash-out), the
/// gift box that floats across under it, and the wheel and gift buttons at the right edge.
/// </summary>
public static class MapRewardBar
{
    /// <summary>Drift speed of the gift box (canvas units per second for a full push).</summary>
    public const float GiftSpeed = 90f;

    public static TopPanel Build(Transform canvas)
    {
        var bar = UiKit.Node("TopBar", canvas, UiBox.At(0.5f, 0.5f).Sized(Vector2.Zero));
        bar.Stretch();
        var top = bar.GameObject.AddComponent<TopPanel>();
        var row = new Vector2(0f, 1f);
        var coins = UiKit.Counter("Gold", bar, "icon_coin_2", row, new Vector2(150f, -150f), 240f);
        var cash = UiKit.Counter("Money", bar, "cash_1", new Vector2(1f, 1f), new Vector2(-150f, -150f), 240f);
        var cashPill = cash.Transform.Parent!.GameObject.GetComponent<Image>()!;
        cashPill.RaycastTarget = true;
        // the cash badge follows the balance by itself and opens the cash-out
        GuiKit.Wire(cashPill.GameObject, static events => events.OpenTiXianButton);
        // the balances follow the player record's updates and count their gains up
        BalanceChips.Follow(coins, Balance.Coins, "icon_coin_2");
        BalanceChips.Follow(cash, Balance.Cash, "cash_1");
        bar.GameObject.AddComponent<MoneyControl>().Objects.Add(cashPill.GameObject);

        top.flyObj = GiftBox(bar);
        var channel = UiKit.Button("Button", bar, "button_orange", "", UiBox.At(0.5f, 1f).Sized(170f, 64f).OffsetBy(0f, -150f), top.TextButton);
        UiKit.Label("Text", channel.Transform, "", 28f, UiBox.At(0.5f, 0.5f).Sized(160f, 56f).OffsetBy(0f, 3f));
        channel.GameObject.SetActive(false);
        var luck = SideButton(canvas, GUIEvents.Luck, "icon_wheel", "wheel", 340f, static events => events.OpenLuckTurn);
        // the red dot of free turns left
        UiKit.Image("Red", luck.Transform, "dot_red", UiBox.At(1f, 1f).Sized(34f, 34f).OffsetBy(-18f, -18f)).RaycastTarget = false;
        SideButton(canvas, GUIEvents.BoxReward, "icon_gift", "gift", 200f, static events => events.OpenBox);
        return top;
    }

    /// <summary>The gift box, hidden until the top bar lets it out; it floats in a band under the top bar.</summary>
    private static GameObject GiftBox(Transform bar)
    {
        var area = UiKit.Node("GiftArea", bar, UiBox.At(0.5f, 1f).Sized(720f, 0f).OffsetBy(0f, -300f));
        var box = UiKit.Node("FlyBox", area, UiBox.At(0.5f, 0.5f).Sized(120f, 120f));
        box.GameObject.SetActive(false);
        var glow = UiKit.Image("Glow", box, "glow", UiBox.At(0.5f, 0.5f).Sized(170f, 170f));
        glow.RaycastTarget = false;
        glow.Color = new Color(1f, 0.85f, 0.4f, 0.8f);
        var button = UiKit.IconButton("BgBtn", box, "icon_gift", new Vector2(0.5f, 0.5f), 110f, Vector2.Zero, () => { });
        // a gentle bob while it floats
        Tween.MoveLocal(button.Transform, new Vector3(0f, 12f, 0f), 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var body = box.GameObject.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        box.GameObject.AddComponent<FlyBoxGift>()._speed = GiftSpeed;
        return box.GameObject;
    }

    private static Button SideButton(Transform canvas, string name, string icon, string label, float fromBottom, Func<GUIEvents, Action> handler)
    {
        var button = GuiKit.Button(name, canvas, "button_round", new Vector2(1f, 0f), 120f, new Vector2(-80f, fromBottom), handler);
        UiKit.Image("Icon", button.Transform, icon, UiBox.At(0.5f, 0.55f).Sized(88f, 88f)).RaycastTarget = false;
        UiKit.Caption("Text", button.Transform, label, 28f, UiBox.At(0.5f, 0f).Sized(120f, 40f).OffsetBy(0f, 6f));
        return button;
    }
}
