/*
 * Registers builders for the reward panels and for the burst of flying prize pictures. Each panel
 * builder here works in the same order: it makes a UiKit frame, adds the panel's component to the
 * root, then fills the box and hands the component the pictures and labels it works with. The
 * buttons call back into that component through a captured local. Prize, VideoLabel and IconLabel
 * are the shared pieces, and the shops use VideoLabel too.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>The templates of the reward panels: prize, video offer and cash-out (the wheel and the tip have their own).</summary>
internal static class RewardTemplates
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The prize panels open over the wheel and the level's result: as large as the larger of them, so that
    /// neither shows round their edges.</summary>
    private static readonly Vector2 CoverSize = new(660f, 760f);

    /// <summary>Item pictures of the reward panel, item1 … item8.</summary>
    public static readonly string[] ItemPictures =
        ["boost_colorful_bomb", "boost_stripes", "boost_packages", "boost_extra_moves", "boost_hand", "boost_random_color", "boost_bomb", "icon_gift"];

    public static void Register()
    {
        Register<RewardPanel>(BuildReward);
        Register<PlayVideoPanel>(BuildPlayVideo);
        Register<PayPanel>(BuildPay);
        Register<LuckTrunPanel>(WheelTemplate.Build);
        Register<TipPanel>(TipTemplate.Build);
        // The burst has no panel class to take a key from, so it is registered under a constant of
        // RewardPanel and not through the generic helper.
        Resources.RegisterTemplate(RewardPanel.BurstTemplate, BuildBurst);
    }

    /// <summary>A claimed prize: copies of its picture fly out in a ring, shrink and fade, then the burst is gone.</summary>
    private static GameObject BuildBurst(Transform? parent)
    {
        const int Pieces = 8;
        const float Seconds = 0.7f;
        var root = GameObject.CreateUI("RewardBurst", parent);
        root.RectTransform!.Place(Centre, Vector2.Zero);
        var images = new List<Image>();
        for (var i = 0; i < Pieces; i++)
        {
            var piece = UiKit.Image("Piece" + i, root.Transform, "icon_coin_2", UiBox.At(Centre).Sized(64f, 64f));
            piece.RaycastTarget = false;
            piece.PreserveAspect = true;
            // The pieces share one starting point and one speed, so the turn alone sets them
            // apart: steps of 360 / 8 give 0, 45, 90 and so on up to 315 degrees.
            piece.Transform.LocalRotation = i * 360f / Pieces;
            piece.GameObject.AddComponent<FlyMove>().speed = 520f;
            images.Add(piece);
        }
        // One tween drives all eight pictures, with t falling from 1 to 0. Halfway through the 0.7
        // seconds InQuad has covered a quarter of the way, so t is 0.75, which gives alpha 0.75
        // and scale 0.875; the end is alpha 0 and scale 0.5. The root is destroyed on completion,
        // so the caller need not remove it.
        Tween.Value(1f, 0f, Seconds, t =>
        {
            foreach (var image in images)
            {
                image.Color = image.Color.WithAlpha(t);
                image.Transform.LocalScale = new Vector3(0.5f + 0.5f * t, 0.5f + 0.5f * t, 1f);
            }
        }).SetEase(Ease.InQuad).SetTime(TweenTime.Unscaled).OnComplete(() => EngineObject.Destroy(root));
        return root;
    }


    /// <summary>
    /// The key is the panel folder plus the class name, so renaming a panel class also changes its
    /// key. The constraint turns a type that is no such panel into a compile error.
    /// </summary>
    private static void Register<T>(Func<Transform?, GameObject> build) where T : UIBasePanel<T> =>
        Resources.RegisterTemplate(UIBasePanel<T>.TemplateFolder + typeof(T).Name, build);

    private static GameObject BuildReward(Transform? parent)
    {
        RewardPanel? panel = null;
        // No close action is given here, unlike the video and cash-out frames: the player goes on
        // through Get or Video.
        var frame = UiKit.Frame(nameof(RewardPanel), parent!, "you_got_a_prize", CoverSize, onClose: null);
        panel = frame.Root.AddComponent<RewardPanel>();
        var box = frame.Box;
        panel.resourceTypeImg = Prize(box, new Vector2(0f, 110f));
        panel.showContents = UiKit.Label("Text", box, "", 46f, UiBox.At(Centre).Sized(540f, 70f).OffsetBy(0f, -90f), UiKit.PanelText, outlined: false);
        panel.resList = ItemPictures;
        // Claim stands alone in the middle when the prize has no doubling video
        var row = UiKit.Node("Buttons", box, UiBox.At(0.5f, 0f).Sized(540f, 110f).OffsetBy(0f, 90f));
        row.GameObject.AddComponent<LineLayout>().Spacing = 280f;
        // Both buttons get a zero offset because the row's LineLayout spaces them; the row's 540
        // units equal one 260 button plus the 280 spacing.
        UiKit.Button("Get", row, "button_green", "claim", UiBox.At(Centre).Sized(260f, 110f).OffsetBy(Vector2.Zero), () => panel.Get()).IsDefault = true;
        var video = UiKit.Button("Video", row, "button_orange", "", UiBox.At(Centre).Sized(260f, 110f).OffsetBy(Vector2.Zero), UiKit.Clicked(() => panel.VideoButton()));
        VideoLabel(video.Transform, "video_double");
        panel.videoButton = video.GameObject;
        return frame.Root;
    }

    private static GameObject BuildPlayVideo(Transform? parent)
    {
        PlayVideoPanel? panel = null;
        // The component can be added only once the frame's root exists, yet the frame wants its
        // close action now. The lambda therefore captures the variable, not its value, and the
        // null check covers the time before the assignment.
        var frame = UiKit.Frame(nameof(PlayVideoPanel), parent!, "free_gift", CoverSize, () => panel?.CloseByPlayer());
        panel = frame.Root.AddComponent<PlayVideoPanel>();
        var box = frame.Box;
        UiKit.Caption("Caption", box, "watch_a_short_video_to", 34f, UiBox.At(Centre).Sized(540f, 50f).OffsetBy(0f, 190f), UiKit.PanelText, outlined: false);
        panel.RewardTypeIcon = Prize(box, new Vector2(0f, 50f));
        panel.txtValue = UiKit.Label("Value", box, "", 56f, UiBox.At(Centre).Sized(400f, 76f).OffsetBy(0f, -110f));
        var watch = UiKit.Button("Watch", box, "button_green", "", UiBox.At(0.5f, 0f).Sized(340f, 116f).OffsetBy(0f, 90f), UiKit.Clicked(() => panel.GetReward()));
        watch.IsDefault = true;
        VideoLabel(watch.Transform, "get_it");
        return frame.Root;
    }

    private static GameObject BuildPay(Transform? parent)
    {
        PayPanel? panel = null;
        var frame = UiKit.Frame(nameof(PayPanel), parent!, "cash_out", new Vector2(620f, 760f), () => panel?.CloseByPlayer());
        panel = frame.Root.AddComponent<PayPanel>();
        var box = frame.Box;
        UiKit.Image("Icon", box, "cash_2", UiBox.At(Centre).Sized(150f, 150f).OffsetBy(0f, 170f)).RaycastTarget = false;
        UiKit.Caption("Caption", box, "your_cash", 34f, UiBox.At(Centre).Sized(400f, 50f).OffsetBy(0f, 70f), UiKit.PanelText, outlined: false);
        panel.moneyLab = UiKit.Label("Money", box, "", 64f, UiBox.At(Centre).Sized(460f, 84f).OffsetBy(0f, 10f));
        // the balance stays live while the panel is open: a reward that lands meanwhile shows at once
        BalanceChips.Follow(panel.moneyLab, Balance.Cash, "cash_1");
        UiKit.Caption("Rule", box, "cash_out_from_100", 30f, UiBox.At(Centre).Sized(500f, 44f).OffsetBy(0f, -50f), UiKit.PanelText, outlined: false);
        UiKit.Button("CashOut", box, "button_green", "cash_out", UiBox.At(Centre).Sized(360f, 110f).OffsetBy(0f, -135f), UiKit.Clicked(() => panel.ButtonClick()));
        UiKit.Button("Records", box, "button_orange", "records", UiBox.At(0.5f, 0f).Sized(250f, 96f).OffsetBy(-135f, 90f), UiKit.Clicked(() => panel.RecordButton()));
        var luck = UiKit.Button("Luck", box, "button_orange", "", UiBox.At(0.5f, 0f).Sized(250f, 96f).OffsetBy(135f, 90f), UiKit.Clicked(() => panel.Button2Luck()));
        TextLabel.Show(IconLabel(luck.Transform, "icon_wheel", ""), "wheel");
        return frame.Root;
    }

    /// <summary>The prize picture over soft turning rays; the picture keeps its natural size, shown larger.</summary>
    public static Image Prize(Transform box, Vector2 at)
    {
        var rays = UiKit.Image("Rays", box, "reward_rays", UiBox.At(Centre).Sized(330f, 330f).OffsetBy(at));
        rays.RaycastTarget = false;
        // Linear easing keeps the speed even where one 12-second turn joins the next.
        Tween.Rotate(rays.Transform, -360f, 12f).SetEase(Ease.Linear).SetLoops(-1).SetTime(TweenTime.Unscaled);
        var holder = UiKit.Node("Prize", box, UiBox.At(Centre).Sized(96f, 96f).OffsetBy(at));
        // The enlargement sits on the holder, so the picture's own size can change and still be
        // shown 1.7 times as large: 96 units appear as 163.2.
        holder.LocalScale = new Vector3(1.7f, 1.7f, 1f);
        var picture = UiKit.Image("Icon", holder, "icon_coin_2", UiBox.At(Centre).Sized(96f, 96f));
        picture.RaycastTarget = false;
        picture.PreserveAspect = true;
        return picture;
    }

    /// <summary>A video button's face: the video icon and a short text.</summary>
    public static void VideoLabel(Transform button, string key) => TextLabel.Show(IconLabel(button, "icon_video", ""), key);

    public static Text IconLabel(Transform button, string icon, string text)
    {
        // The parts are sized from the button once, here, so it must be a RectTransform that
        // already has its final size, and be wider than tall to leave the label any width. A 250
        // by 96 button gets an icon 59.52 square and a label 154 wide with 38.4 text.
        var size = ((RectTransform)button).Size;
        UiKit.Image("Icon", button, icon, UiBox.At(0f, 0.5f).Sized(size.Y * 0.62f, size.Y * 0.62f).OffsetBy(size.Y * 0.55f, 4f)).RaycastTarget = false;
        return UiKit.Label("Text", button, text, size.Y * 0.4f, UiBox.At(Centre).Sized(size.X - size.Y, size.Y * 0.8f).OffsetBy(size.Y * 0.3f, 4f));
    }
}
