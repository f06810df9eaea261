using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>Templates of the session: the floating score number, a goal icon of the HUD and the lesson panel.</summary>
internal static class SessionTemplates
{
    public const string ScorePopup = "Prefabs/PopupScore";
    public const string TargetIcon = "Prefabs/TargetIcon";

    /// <summary>Under the score goal's number on the HUD (the text's key).</summary>
    public const string PointsToGo = "goal_points_to_go";

    public static void Register()
    {
        Resources.RegisterTemplate(ScorePopup, BuildScorePopup);
        Resources.RegisterTemplate(TargetIcon, BuildTargetIcon);
        Resources.RegisterTemplate(Progress.Panels.UIBasePanel<LessonPanel>.TemplateFolder + nameof(LessonPanel), LessonTemplate.Build);
    }

    /// <summary>A bold outlined number that floats up and fades out within its short life.</summary>
    private static GameObject BuildScorePopup(Transform? parent)
    {
        var root = GameObject.CreateUI("PopupScore", parent);
        root.RectTransform!.Place(Vector2.Zero, new Vector2(200f, 70f));
        // a number over an edge column stays readable
        root.AddComponent<KeepUIInScreen>();
        var text = UiKit.Label("Text", root.Transform, "", 54f, UiBox.At(0.5f, 0.5f).Sized(200f, 70f));
        text.OutlineWidth = 3f;
        text.Bold = true;
        Tween.MoveLocal(text.Transform, new Vector3(0f, 60f, 0f), Board.LevelManager.ScorePopupSeconds).SetEase(Ease.OutQuad);
        Tween.Fade(text, 0f, Board.LevelManager.ScorePopupSeconds).SetEase(Ease.InQuad);
        return root;
    }

    /// <summary>A goal icon: the goal's picture with its count beneath, and a tick or cross mark over its corner.</summary>
    private static GameObject BuildTargetIcon(Transform? parent)
    {
        var root = GameObject.CreateUI("TargetIcon", parent);
        root.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(96f, 120f));
        var picture = UiKit.Image("Icon", root.Transform, "icon_target", UiBox.At(0.5f, 0.62f).Sized(78f, 78f));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var count = UiKit.Label("Count", root.Transform, "", 36f, UiBox.At(0.5f, 0.12f).Sized(110f, 44f));
        // a bare number under the trophy would not say it counts the points still to make
        var caption = UiKit.Caption("PointsCaption", root.Transform, PointsToGo, 20f, UiBox.At(0.5f, 0f).Sized(110f, 24f).OffsetBy(0f, -8f));
        caption.GameObject.SetActive(false);
        var mark = UiKit.Image("Check", root.Transform, "icon_check", UiBox.At(0.5f, 0.12f).Sized(50f, 50f));
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        var icon = root.AddComponent<TargetIcon>();
        icon.imageRenderer = picture;
        icon.textObj = count;
        icon.checkObject = mark;
        icon.pointsCaption = caption.GameObject;
        return root;
    }
}
