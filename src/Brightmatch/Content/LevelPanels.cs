using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The level canvas' panels: the goal panel "PrePlay" shown before the board comes in, and the labels of the
/// bonus phase, "CompleteLabel" and "PreCompleteBanner".</summary>
internal static class LevelPanels
{
    /// <summary>How long the goal stays up before the board comes in, and its fade at the end.</summary>
    public const float GoalSeconds = 1.0f;
    public const float GoalFadeSeconds = 0.3f;

    public static void Build(Transform canvas)
    {
        BuildPrePlay(canvas);
        Label(canvas, ObjectNames.CompleteLabel, "level_complete", "bonus_moves_become_stripes", 3f);
        Label(canvas, ObjectNames.PreCompleteBanner, "well_done", "", 3f);
    }

    private static void BuildPrePlay(Transform canvas)
    {
        var frame = UiKit.Frame(ObjectNames.PrePlay, canvas, "goal", new Vector2(600f, 470f), onClose: null);
        frame.Root.AddComponent<AnimationManager>();
        var box = frame.Box;
        var description = LevelHud.Counter(UiKit.Label("TargetDescription1", box, "", 34f, UiBox.At(0.5f, 0.5f).Sized(540f, 90f).OffsetBy(0f, 70f), UiKit.PanelText, outlined: false));
        description.GetComponent<Counter_>()!.targetDiscriptions =
        [
            "goal_score",
            "goal_blocks",
            "goal_ingredients",
            "goal_collect",
        ];

        GoalRowContent.Build(box, new Vector2(0f, -70f), 560f, 96f, missingOnly: false);
        PanelClips.Attach(frame.Root, box, frame.Backdrop, GoalSeconds, GoalFadeSeconds);
    }

    /// <summary>A big outlined word that pops in over the board; its animation's end hides it.</summary>
    private static void Label(Transform canvas, string name, string text, string subtitle, float seconds)
    {
        var root = UiKit.Node(name, canvas, UiBox.At(0.5f, 0.62f).Sized(700f, 220f));
        root.GameObject.SetActive(false);
        var box = UiKit.Node("Box", root, UiBox.At(0.5f, 0.5f).Sized(700f, 220f));
        var ribbon = UiKit.Image("Ribbon", box, "panel_header", UiBox.At(0.5f, 0.5f).Sized(640f, 170f));
        ribbon.RaycastTarget = false;
        var word = UiKit.Caption("Text", box, text, 72f, UiBox.At(0.5f, 0.56f).Sized(640f, 110f));
        word.OutlineWidth = 4f;
        if (subtitle.Length > 0)
            UiKit.Caption("Subtitle", box, subtitle, 30f, UiBox.At(0.5f, 0.2f).Sized(600f, 50f));
        root.GameObject.AddComponent<AnimationManager>().PlayOnEnable = false;
        root.GameObject.AddComponent<ClearOfBoard>();
        PanelClips.Attach(root.GameObject, box, null, seconds, 0.4f);
    }
}
