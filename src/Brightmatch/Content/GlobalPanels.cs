/*
 * Builds the session's panels from UiKit frames; each of the four made here gets an
 * AnimationManager on its root, and its buttons call that manager, so a press is answered by the
 * panel it belongs to. In each builder the frame comes first, because the manager and the content
 * hang on its root or box, and PanelClips.Attach comes last, once the parts it is given exist. The
 * result's lit stars, gold, video button and next button are left inactive, so whatever shows the
 * result has to switch them on.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The session's panels on the global canvas: the continue offer "PreFailed", the result "MenuComplete", the
/// failure "MenuFailed" and the pause menu "MenuPause". Each shows with an animation that reports its end.</summary>
internal static class GlobalPanels
{
    public const float ShowSeconds = 0.5f;

    /// <summary>The continue banner: pops in, waits at <see cref="ChoiceAt"/> for the player, then goes.</summary>
    public const float FailedSeconds = 1.4f;
    /// <summary>
    /// Raises WaitForGiveUp at this second of the clip, so it must stay below FailedSeconds.
    /// BuildPreFailed also derives a span from it, 1.4 - 0.6 - 0.3 = 0.5, which would turn negative
    /// with a value above 1.1.
    /// </summary>
    public const float ChoiceAt = 0.6f;

    public static void Build(Transform global)
    {
        BuildPreFailed(global);
        BuildMenuComplete(global);
        BuildMenuFailed(global);
        BuildMenuPause(global);
        QuitPanel.Build(global);
        SettingsPanel.Build(global);
    }

    /// <summary>
    /// The frame gets no close action, so the player's answers wired here are Buy and GiveUp.
    /// GiveUp is a child of the banner and goes where it goes; Buy is a child of the root, which is
    /// why its transform is passed to PanelClips.Attach separately.
    /// </summary>
    private static void BuildPreFailed(Transform global)
    {
        var frame = UiKit.Frame(ObjectNames.PreFailed, global, "out_of_moves", new Vector2(620f, 640f), onClose: null);
        var manager = frame.Root.AddComponent<AnimationManager>();
        var box = frame.Box;
        // the continue panel's box is its banner, with the goals still missing in it; the continue button stands on its own
        box.GameObject.Name = "Banner";
        GoalRowContent.Build(box, new Vector2(0f, 110f), 540f, 90f, missingOnly: true);
        UiKit.Caption("Text", box, "keep_playing_2", 36f, UiBox.At(0.5f, 0.5f).Sized(520f, 60f).OffsetBy(0f, -10f), UiKit.PanelText, outlined: false);

        var buy = UiKit.Button("Buy", frame.Root.Transform, "button_green", "", UiBox.At(0.5f, 0.5f).Sized(440f, 120f).OffsetBy(0f, -110f),
            manager.BuyFailed);
        // The button's own caption is empty because three parts share its 440 units: this icon
        // covers 25 to 91, the text 100 to 340 and the moves icon 350 to 414. A wider text would
        // run into the icons.
        UiKit.Image("Video", buy.Transform, "icon_video", UiBox.At(0f, 0.5f).Sized(66f, 66f).OffsetBy(58f, 4f)).RaycastTarget = false;
        var offerLabel = UiKit.Caption("Text", buy.Transform, "continue_moves", 40f, UiBox.At(0.5f, 0.5f).Sized(240f, 90f).OffsetBy(0f, 4f));
        UiKit.Image("Image", buy.Transform, "tb_bushu", UiBox.At(1f, 0.5f).Sized(64f, 64f).OffsetBy(-58f, 4f)).RaycastTarget = false;
        UiKit.Button("GiveUp", box, "button_orange", "give_up", UiBox.At(0.5f, 0f).Sized(300f, 100f).OffsetBy(0f, 80f), manager.GiveUp);

        var offer = frame.Root.AddComponent<PreFailed>();
        offer.buyButtons = ["button_green", "button_green"];
        offer.buyButton = buy.GetComponent<Image>();
        offer.title = frame.Title;
        offer.offer = offerLabel;
        // The event is bound by method name, so nameof keeps it valid when WaitForGiveUp is
        // renamed.
        PanelClips.Attach(frame.Root, box, frame.Backdrop, FailedSeconds, FailedSeconds - ChoiceAt - 0.3f, AnimationManager.FailedClip, [buy.Transform])
            .AddEvent(ChoiceAt, nameof(AnimationManager.WaitForGiveUp));
    }

    private static void BuildMenuComplete(Transform global)
    {
        // The frame wants its close action before the manager can exist, as the manager is added
        // to the frame's own root. The lambda captures the variable and reads it at the press, by
        // which time it is set. BuildMenuFailed does the same.
        AnimationManager? manager = null;
        var frame = UiKit.Frame(ObjectNames.MenuComplete, global, "level_complete", new Vector2(640f, 760f), () => manager?.MenuCompleteClose());
        manager = frame.Root.AddComponent<AnimationManager>();
        var box = frame.Box;
        for (var k = 0; k < 3; k++)
        {
            // The middle star is larger and higher: the centres are at x -170, 0 and 170, and the
            // half sizes 70 + 85 = 155 leave 15 units between neighbours.
            var middle = k == 1;
            var size = middle ? 170f : 140f;
            var at = new Vector2((k - 1) * 170f, middle ? 190f : 165f);
            UiKit.Image("Slot" + (k + 1), box, "star_off", UiBox.At(0.5f, 0.5f).Sized(size, size).OffsetBy(at)).RaycastTarget = false;
            // Covers its slot exactly, at the same place and size, so a star that is never
            // activated leaves the unlit slot in view.
            var star = UiKit.Image("Star" + (k + 1), box, "star_on", UiBox.At(0.5f, 0.5f).Sized(size, size).OffsetBy(at));
            star.RaycastTarget = false;
            star.GameObject.AddComponent<PopOnShow>();
            star.GameObject.SetActive(false);
        }
        UiKit.Caption("ScoreCaption", box, "score", 32f, UiBox.At(0.5f, 0.5f).Sized(300f, 44f).OffsetBy(0f, 60f), UiKit.PanelText, outlined: false);
        LevelHud.Counter(UiKit.Label("Score", box, "0", 60f, UiBox.At(0.5f, 0.5f).Sized(400f, 80f).OffsetBy(0f, 10f), UiKit.PanelText, outlined: false));

        // Spans x -230 to 70, and the video button beside it 75 to 245, so only 5 units part them;
        // widening either makes them overlap.
        var gold = UiKit.Node("Gold", box, UiBox.At(0.5f, 0.5f).Sized(300f, 80f).OffsetBy(-80f, -80f));
        UiKit.Image("Icon", gold, "icon_coin_2", UiBox.At(0f, 0.5f).Sized(76f, 76f).OffsetBy(40f, 0f)).RaycastTarget = false;
        UiKit.Label("Text", gold, "", 52f, UiBox.At(0.5f, 0.5f).Sized(200f, 70f).OffsetBy(40f, 0f), UiKit.PanelText, outlined: false);
        gold.GameObject.SetActive(false);

        var video = UiKit.Button("VideoButton", box, "button_orange", "", UiBox.At(0.5f, 0.5f).Sized(170f, 90f).OffsetBy(160f, -80f),
            manager.FinishRewardDouble);
        UiKit.Image("Icon", video.Transform, "icon_video", UiBox.At(0.3f, 0.5f).Sized(60f, 60f).OffsetBy(0f, 4f)).RaycastTarget = false;
        UiKit.Label("Text", video.Transform, "x5", 40f, UiBox.At(0.7f, 0.5f).Sized(80f, 60f).OffsetBy(0f, 4f));
        video.GameObject.SetActive(false);

        var receive = UiKit.Button("Receive", box, "button_green", "next", UiBox.At(0.5f, 0f).Sized(330f, 120f).OffsetBy(0f, 100f), manager.Next);
        receive.IsDefault = true;
        receive.GameObject.SetActive(false);
        PanelClips.Attach(frame.Root, box, frame.Backdrop, ShowSeconds);
    }

    private static void BuildMenuFailed(Transform global)
    {
        AnimationManager? manager = null;
        var frame = UiKit.Frame(ObjectNames.MenuFailed, global, "level_failed", new Vector2(620f, 600f), () => manager?.CloseMenu());
        manager = frame.Root.AddComponent<AnimationManager>();
        var box = frame.Box;
        UiKit.Image("Heart", box, "icon_heart", UiBox.At(0.5f, 0.5f).Sized(140f, 140f).OffsetBy(0f, 120f)).RaycastTarget = false;
        var message = UiKit.Label("Text", box, "", 38f, UiBox.At(0.5f, 0.5f).Sized(540f, 60f).OffsetBy(0f, 10f), UiKit.PanelText, outlined: false);
        // Takes the label made just above, which starts empty, so the label has to be built first.
        frame.Root.AddComponent<FailedMessage>().text = message;
        UiKit.Caption("ScoreCaption", box, "score", 28f, UiBox.At(0.5f, 0.5f).Sized(300f, 40f).OffsetBy(0f, -60f), UiKit.PanelText, outlined: false);
        LevelHud.Counter(UiKit.Label("Score", box, "", 44f, UiBox.At(0.5f, 0.5f).Sized(400f, 60f).OffsetBy(0f, -100f), UiKit.PanelText, outlined: false));
        UiKit.Button("Again", box, "button_green", "try_again", UiBox.At(0.5f, 0f).Sized(340f, 120f).OffsetBy(0f, 100f), manager.Again).IsDefault = true;
        PanelClips.Attach(frame.Root, box, frame.Backdrop, ShowSeconds);
    }

    /// <summary>
    /// There is no close action here either: the panel is left through Play or BackToMap, while the
    /// audio toggles share the same manager.
    /// </summary>
    private static void BuildMenuPause(Transform global)
    {
        var frame = UiKit.Frame(ObjectNames.MenuPause, global, "paused", new Vector2(600f, 760f), onClose: null);
        var manager = frame.Root.AddComponent<AnimationManager>();
        var box = frame.Box;
        AudioToggles.Build(box, manager, 200f);
        UiKit.Button("Play", box, "button_green", "resume", UiBox.At(0.5f, 0.5f).Sized(340f, 120f).OffsetBy(0f, -50f), manager.Play).IsDefault = true;
        UiKit.Button("BackToMap", box, "button_orange", "quit_level", UiBox.At(0.5f, 0f).Sized(300f, 100f).OffsetBy(0f, 165f), manager.BackToMap);
        SettingsPanel.UserId(box, -340f);
        PanelClips.Attach(frame.Root, box, frame.Backdrop, ShowSeconds);
    }
}
