using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The level canvas' panels: the goal panel "PrePlay" shown before the board comes in, and the labels of the
/// bonus phase, "CompleteLabel" and "PreCompleteBanner".</summary>
internal static class LevelPanels
{
    /// <summary>How long the goal stays up before the board comes in, and its fade at the end.</summary>
    public const float GoalSeconds = 2.2f;
    public const float GoalFadeSeconds = 0.3f;

    public static void Build(Transform canvas, LevelManager level)
    {
        BuildPrePlay(canvas, level);
        Label(canvas, ObjectNames.CompleteLabel, "Level complete!", "Bonus moves become stripes", 3f);
        Label(canvas, ObjectNames.PreCompleteBanner, "Well done!", "", 3f);
    }

    private static void BuildPrePlay(Transform canvas, LevelManager level)
    {
        var frame = UiKit.Frame(ObjectNames.PrePlay, canvas, "Goal", new Vector2(600f, 470f), onClose: null);
        frame.Root.AddComponent<AnimationManager>();
        frame.Root.AddComponent<LevelGoal>();
        var box = frame.Box;
        var description = LevelHud.Counter(UiKit.Label("TargetDescription1", box, "", 34f, UiBox.At(0.5f, 0.5f).Sized(540f, 90f).OffsetBy(0f, 70f), UiKit.PanelText, outlined: false));
        description.GetComponent<Counter_>()!.targetDiscriptions =
        [
            "Score %n points!",
            "Break all the ice!",
            "Bring the treasures down!",
            "Collect the gems!",
        ];

        level.scoreTargetObject = Goal("Score", box, "icon_score", "TargetScore", Vector2.Zero);
        level.blocksObject = Goal("Blocks", box, "block", "TargetBlocks", Vector2.Zero);
        var ingredients = UiKit.Node("Ingr", box, UiBox.At(0.5f, 0.5f).Sized(400f, 150f).OffsetBy(0f, -60f));
        Goal("Ingr1", ingredients, "ingredient_1", "TargetIngr1", new Vector2(-74.37f, 0f)).SetActive(true);
        Goal("Ingr2", ingredients, "ingredient_2", "TargetIngr2", new Vector2(50.1f, 0f)).SetActive(true);
        level.ingrObject = ingredients.GameObject;
        ingredients.GameObject.SetActive(false);
        PanelClips.Attach(frame.Root, box, frame.Backdrop, GoalSeconds, GoalFadeSeconds);
    }

    /// <summary>One goal entry: its picture with the count it asks for beneath.</summary>
    private static GameObject Goal(string name, Transform parent, string sprite, string counter, Vector2 at)
    {
        var node = UiKit.Node(name, parent, UiBox.At(0.5f, 0.5f).Sized(120f, 150f).OffsetBy(at + new Vector2(0f, name.StartsWith("Ingr", StringComparison.Ordinal) ? 0f : -60f)));
        var picture = UiKit.Image("Image", node, sprite, UiBox.At(0.5f, 0.62f).Sized(96f, 96f));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        LevelHud.Counter(UiKit.Label(counter, node, "", 40f, UiBox.At(0.5f, 0.08f).Sized(160f, 50f), color: UiKit.PanelText, outlined: false));
        node.GameObject.SetActive(false);
        return node.GameObject;
    }

    /// <summary>A big outlined word that pops in over the board; its animation's end hides it.</summary>
    private static void Label(Transform canvas, string name, string text, string subtitle, float seconds)
    {
        var root = UiKit.Node(name, canvas, UiBox.At(0.5f, 0.62f).Sized(700f, 220f));
        root.GameObject.SetActive(false);
        var box = UiKit.Node("Box", root, UiBox.At(0.5f, 0.5f).Sized(700f, 220f));
        var ribbon = UiKit.Image("Ribbon", box, "panel_header", UiBox.At(0.5f, 0.5f).Sized(640f, 170f));
        ribbon.RaycastTarget = false;
        var word = UiKit.Label("Text", box, text, 72f, UiBox.At(0.5f, 0.56f).Sized(640f, 110f));
        word.OutlineWidth = 4f;
        if (subtitle.Length > 0)
            UiKit.Label("Subtitle", box, subtitle, 30f, UiBox.At(0.5f, 0.2f).Sized(600f, 50f));
        root.GameObject.AddComponent<AnimationManager>().PlayOnEnable = false;
        PanelClips.Attach(root.GameObject, box, null, seconds, 0.4f);
    }
}
