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

    private static void BuildPreFailed(Transform global)
    {
        var frame = UiKit.Frame(ObjectNames.PreFailed, global, "Out of moves!", new Vector2(620f, 640f), onClose: null);
        var manager = frame.Root.AddComponent<AnimationManager>();
        var box = frame.Box;
        // the continue panel's box is its banner, with the goals still missing in it; the continue button stands on its own
        box.GameObject.Name = "Banner";
        GoalRowContent.Build(box, new Vector2(0f, 110f), 540f, 90f, missingOnly: true);
        UiKit.Label("Text", box, "Keep playing?", 36f, new Vector2(0.5f, 0.5f), new Vector2(520f, 60f), new Vector2(0f, -10f), UiKit.PanelText, outlined: false);

        var buy = UiKit.Button("Buy", frame.Root.Transform, "button_green", "", new Vector2(0.5f, 0.5f), new Vector2(440f, 120f), new Vector2(0f, -110f),
            manager.BuyFailed);
        UiKit.Image("Video", buy.Transform, "icon_video", new Vector2(0f, 0.5f), new Vector2(66f, 66f), new Vector2(58f, 4f)).RaycastTarget = false;
        var offerLabel = UiKit.Label("Text", buy.Transform, "+5 moves", 40f, new Vector2(0.5f, 0.5f), new Vector2(240f, 90f), new Vector2(0f, 4f));
        UiKit.Image("Image", buy.Transform, "tb_bushu", new Vector2(1f, 0.5f), new Vector2(64f, 64f), new Vector2(-58f, 4f)).RaycastTarget = false;
        UiKit.Button("GiveUp", box, "button_orange", "Give up", new Vector2(0.5f, 0f), new Vector2(300f, 100f), new Vector2(0f, 80f), manager.GiveUp);

        var offer = frame.Root.AddComponent<PreFailed>();
        offer.buyButtons = ["button_green", "button_green"];
        offer.buyButton = buy.GetComponent<Image>();
        offer.title = frame.Title;
        offer.offer = offerLabel;
        PanelClips.Attach(frame.Root, box, frame.Backdrop, FailedSeconds, FailedSeconds - ChoiceAt - 0.3f, AnimationManager.FailedClip, [buy.Transform])
            .AddEvent(ChoiceAt, nameof(AnimationManager.WaitForGiveUp));
    }

    private static void BuildMenuComplete(Transform global)
    {
        AnimationManager? manager = null;
        var frame = UiKit.Frame(ObjectNames.MenuComplete, global, "Level complete!", new Vector2(640f, 760f), () => manager?.MenuCompleteClose());
        manager = frame.Root.AddComponent<AnimationManager>();
        var box = frame.Box;
        for (var k = 0; k < 3; k++)
        {
            var middle = k == 1;
            var size = middle ? 170f : 140f;
            var at = new Vector2((k - 1) * 170f, middle ? 190f : 165f);
            UiKit.Image("Slot" + (k + 1), box, "star_off", new Vector2(0.5f, 0.5f), new Vector2(size, size), at).RaycastTarget = false;
            var star = UiKit.Image("Star" + (k + 1), box, "star_on", new Vector2(0.5f, 0.5f), new Vector2(size, size), at);
            star.RaycastTarget = false;
            star.GameObject.AddComponent<PopOnShow>();
            star.GameObject.SetActive(false);
        }
        UiKit.Label("ScoreCaption", box, "Score", 32f, new Vector2(0.5f, 0.5f), new Vector2(300f, 44f), new Vector2(0f, 60f), UiKit.PanelText, outlined: false);
        LevelHud.Counter(UiKit.Label("Score", box, "0", 60f, new Vector2(0.5f, 0.5f), new Vector2(400f, 80f), new Vector2(0f, 10f), UiKit.PanelText, outlined: false));

        var gold = UiKit.Node("Gold", box, new Vector2(0.5f, 0.5f), new Vector2(300f, 80f), new Vector2(-80f, -80f));
        UiKit.Image("Icon", gold, "icon_coin_2", new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(40f, 0f)).RaycastTarget = false;
        UiKit.Label("Text", gold, "", 52f, new Vector2(0.5f, 0.5f), new Vector2(200f, 70f), new Vector2(40f, 0f), UiKit.PanelText, outlined: false);
        gold.GameObject.SetActive(false);

        var video = UiKit.Button("VideoButton", box, "button_orange", "", new Vector2(0.5f, 0.5f), new Vector2(170f, 90f), new Vector2(160f, -80f),
            manager.FinishRewardDouble);
        UiKit.Image("Icon", video.Transform, "icon_video", new Vector2(0.3f, 0.5f), new Vector2(60f, 60f), new Vector2(0f, 4f)).RaycastTarget = false;
        UiKit.Label("Text", video.Transform, "x5", 40f, new Vector2(0.7f, 0.5f), new Vector2(80f, 60f), new Vector2(0f, 4f));
        video.GameObject.SetActive(false);

        UiKit.Button("Receive", box, "button_green", "Next", new Vector2(0.5f, 0f), new Vector2(330f, 120f), new Vector2(0f, 100f), manager.Next)
            .GameObject.SetActive(false);
        PanelClips.Attach(frame.Root, box, frame.Backdrop, ShowSeconds);
    }

    private static void BuildMenuFailed(Transform global)
    {
        AnimationManager? manager = null;
        var frame = UiKit.Frame(ObjectNames.MenuFailed, global, "Level failed", new Vector2(620f, 600f), () => manager?.CloseMenu());
        manager = frame.Root.AddComponent<AnimationManager>();
        var box = frame.Box;
        UiKit.Image("Heart", box, "icon_heart", new Vector2(0.5f, 0.5f), new Vector2(140f, 140f), new Vector2(0f, 120f)).RaycastTarget = false;
        var message = UiKit.Label("Text", box, "", 38f, new Vector2(0.5f, 0.5f), new Vector2(540f, 60f), new Vector2(0f, 10f), UiKit.PanelText, outlined: false);
        frame.Root.AddComponent<FailedMessage>().text = message;
        UiKit.Label("ScoreCaption", box, "Score", 28f, new Vector2(0.5f, 0.5f), new Vector2(300f, 40f), new Vector2(0f, -60f), UiKit.PanelText, outlined: false);
        LevelHud.Counter(UiKit.Label("Score", box, "", 44f, new Vector2(0.5f, 0.5f), new Vector2(400f, 60f), new Vector2(0f, -100f), UiKit.PanelText, outlined: false));
        UiKit.Button("Again", box, "button_green", "Try again", new Vector2(0.5f, 0f), new Vector2(340f, 120f), new Vector2(0f, 100f), manager.Again);
        PanelClips.Attach(frame.Root, box, frame.Backdrop, ShowSeconds);
    }

    private static void BuildMenuPause(Transform global)
    {
        var frame = UiKit.Frame(ObjectNames.MenuPause, global, "Paused", new Vector2(600f, 760f), onClose: null);
        var manager = frame.Root.AddComponent<AnimationManager>();
        var box = frame.Box;
        AudioToggles.Build(box, manager, 200f);
        UiKit.Button("Play", box, "button_green", "Resume", new Vector2(0.5f, 0.5f), new Vector2(340f, 120f), new Vector2(0f, -50f), manager.Play);
        UiKit.Button("BackToMap", box, "button_orange", "Quit level", new Vector2(0.5f, 0f), new Vector2(300f, 100f), new Vector2(0f, 165f), manager.BackToMap);
        SettingsPanel.UserId(box, -340f);
        PanelClips.Attach(frame.Root, box, frame.Backdrop, ShowSeconds);
    }
}
