/*
 * Builds the lucky wheel's panel from the shared frame and wires its parts to a LuckTrunPanel,
 * which owns the behaviour behind the buttons. Build adds the wheel and its controls first, then
 * the dim layer, then the two pop-ups, so that each lies over what came before. Segment fills the
 * wheel face, and SubPanel gives both pop-ups their common look. The returned root is hidden, as
 * the frame leaves it, and has to be activated to be seen.
 */
using System.Globalization;
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Content;

/// <summary>The lucky wheel's template: the wheel with its eight prizes, the pointer, the spin counter and button, and
/// the wheel's own pop-ups (spins for a video, its prize) over a dim layer.</summary>
internal static class WheelTemplate
{
    public const float Radius = 205f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// The wheel's centre in the box, raised to leave room below for the counter and the button.
    /// The hub and the pointer use the same offset, so the three move together.
    /// </summary>
    private static readonly Vector2 WheelAt = new(0f, 60f);

    public static GameObject Build(Transform? parent)
    {
        // The frame wants its close action before the component can exist on the frame's root, so
        // the action captures this variable, which is filled right after.
        LuckTrunPanel? panel = null;
        var frame = UiKit.Frame(nameof(LuckTrunPanel), parent!, "lucky_wheel", new Vector2(660f, 760f), () => panel?.CloseByPlayer());
        panel = frame.Root.AddComponent<LuckTrunPanel>();
        var box = frame.Box;
        var wheel = UiKit.Image("Zhuanpan", box, "wheel_face", UiBox.At(Centre).Sized(Radius * 2f + 40f, Radius * 2f + 40f).OffsetBy(WheelAt));
        wheel.RaycastTarget = false;
        // The prizes are children of the wheel and turn with it; the hub and the pointer below are
        // children of the box and stay still.
        for (var s = 0; s < LuckTrunPanel.Segments; s++)
            Segment(wheel.Transform, s);
        UiKit.Image("Hub", box, "wheel_hub", UiBox.At(Centre).Sized(96f, 96f).OffsetBy(WheelAt)).RaycastTarget = false;
        UiKit.Image("Pointer", box, "wheel_pointer", UiBox.At(Centre).Sized(72f, 96f).OffsetBy(WheelAt + new Vector2(0f, Radius + 12f))).RaycastTarget = false;
        panel.zhuanpan = wheel.Transform;
        BalanceChips.Build(box, Balance.Coins, Balance.Cash);

        var counter = UiKit.Image("Count", box, "progress_bg", UiBox.At(Centre).Sized(400f, 64f).OffsetBy(0f, -200f), sliced: true);
        counter.RaycastTarget = false;
        UiKit.Caption("Caption", counter.Transform, "free_spins", 32f, UiBox.At(Centre).Sized(300f, 56f).OffsetBy(-45f, 2f));
        panel.goCount = UiKit.Label("Text", counter.Transform, "0", 38f, UiBox.At(Centre).Sized(80f, 56f).OffsetBy(150f, 2f));
        UiKit.Button("Run", box, "button_green", "spin", UiBox.At(0.5f, 0f).Sized(340f, 116f).OffsetBy(0f, 90f), UiKit.Clicked(() => panel.Run())).IsDefault = true;

        // the dim layer under the wheel's own pop-ups follows the panel's rounded shape
        var dim = UiKit.Image("Bg", box, "panel", UiBox.At(Centre).Sized(((RectTransform)box).Size), sliced: true);
        // It keeps its pointer target on, unlike the decorative images, so that while shown it
        // takes the clicks meant for the controls beneath.
        dim.Color = UiKit.Backdrop;
        panel.bg = dim.GameObject;
        panel.videoPanel = VideoOffer(box, panel);
        panel.rewardPanel = OwnPrize(box, panel);
        return frame.Root;
    }

    /// <summary>Segment s: its prize picture and amount, clockwise from the top, facing outwards.</summary>
    private static void Segment(Transform wheel, int s)
    {
        // The half step puts the prize in the middle of its segment instead of on the dividing
        // line.
        var angle = LuckTrunPanel.SegmentDegrees * (s + 0.5f);
        var radians = angle * Mathf.Deg2Rad;
        // Sine for x and cosine for y make angle 0 point up and grow clockwise. With segments of
        // 45 degrees, segment 0 is at 22.5 degrees and 205 * 0.62 = 127.1 from the centre, which
        // gives about (49, 117).
        var at = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * (Radius * 0.62f);
        var slot = UiKit.Node("Segment" + s, wheel, UiBox.At(Centre).Sized(120f, 150f).OffsetBy(at));
        // Positive rotation runs counter-clockwise, so the clockwise angle is negated to turn the
        // slot's top towards the rim.
        slot.LocalRotation = -angle;
        // Coin amounts are read from LuckTrunPanel.Prize, but the boxes' pictures and counts are
        // written here, so a changed box prize has to be changed here as well.
        var (icon, text) = s switch
        {
            1 => ("wheel_box_blue", "x1"),
            3 => ("wheel_box_blue", "x2"),
            5 => ("wheel_box_gold", "x1"),
            7 => ("wheel_box_gold", "x2"),
            _ => ("icon_coin_2", LuckTrunPanel.Prize(s).Amount.ToString(CultureInfo.InvariantCulture)),
        };
        UiKit.Image("Icon", slot, icon, UiBox.At(Centre).Sized(74f, 74f).OffsetBy(0f, 22f)).RaycastTarget = false;
        UiKit.Label("Text", slot, text, 30f, UiBox.At(Centre).Sized(110f, 40f).OffsetBy(0f, -36f));
    }

    private static GameObject VideoOffer(Transform box, LuckTrunPanel panel)
    {
        var offer = SubPanel("VideoPanel", box, "out_of_spins");
        UiKit.Caption("Text", offer.Transform, "watch_a_video_for_2", 32f, UiBox.At(Centre).Sized(500f, 90f).OffsetBy(0f, 30f), UiKit.PanelText, outlined: false);
        // The empty label makes UiKit.Button add no caption of its own, leaving the space to the
        // video label added next.
        var watch = UiKit.Button("Button", offer.Transform, "button_green", "", UiBox.At(0.5f, 0f).Sized(300f, 104f).OffsetBy(0f, 80f), UiKit.Clicked(panel.VideoButton));
        RewardTemplates.VideoLabel(watch.Transform, "video_spins");
        // Both pop-ups close through CloseSelf, each passing its own object to say which one is
        // meant.
        UiKit.IconButton("Close", offer.Transform, "button_close", new Vector2(1f, 1f), 76f, new Vector2(-14f, -14f), UiKit.Clicked(() => panel.CloseSelf(offer.GameObject)));
        return offer.GameObject;
    }

    private static GameObject OwnPrize(Transform box, LuckTrunPanel panel)
    {
        var prize = SubPanel("RewardPanel", box, "prize");
        UiKit.Label("GetNum", prize.Transform, "X1", 56f, UiBox.At(Centre).Sized(200f, 80f).OffsetBy(0f, 30f));
        var triple = UiKit.Button("Button", prize.Transform, "button_orange", "", UiBox.At(0.5f, 0f).Sized(300f, 104f).OffsetBy(0f, 80f), UiKit.Clicked(panel.DoubleReceive));
        RewardTemplates.VideoLabel(triple.Transform, "video_triple");
        UiKit.IconButton("Close", prize.Transform, "button_close", new Vector2(1f, 1f), 76f, new Vector2(-14f, -14f), UiKit.Clicked(() => panel.CloseSelf(prize.GameObject)));
        return prize.GameObject;
    }

    private static Image SubPanel(string name, Transform box, string title)
    {
        var sub = UiKit.Image(name, box, "panel", UiBox.At(Centre).Sized(520f, 380f).OffsetBy(0f, 40f), sliced: true);
        UiKit.Caption("Title", sub.Transform, title, 44f, UiBox.At(0.5f, 1f).Sized(460f, 70f).OffsetBy(0f, -60f), UiKit.PanelText, outlined: false);
        // Hidden until the panel shows it through the reference that Build stores in videoPanel or
        // rewardPanel.
        sub.GameObject.SetActive(false);
        return sub;
    }
}
