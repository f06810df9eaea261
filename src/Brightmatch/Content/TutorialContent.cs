using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>
/// The first level's lesson (a dark veil over the board, under the hinted pieces, and the pointing hand) and the two
/// explaining panels: the picture pages "Tutorial" and the boosts' page "BoostInfo".
/// </summary>
internal static class TutorialContent
{
    public const int ShadeOrder = 3;
    public const int HandOrder = 30;
    public static readonly Vector2 PageSize = new(480f, 291f);

    public static readonly string[] Pages = ["tutorial_swap", "tutorial_specials", "tutorial_goals"];

    public static readonly string[] Captions =
    [
        "Swap two neighbouring pieces to line up\nthree or more of one colour.",
        "Four in a row: a striped piece that clears its line.\nAn L or T shape: a package that blasts nearby.\nFive in a row: a colour bomb.",
        "Every level has a goal: a score, the ice to break,\ntreasures to bring down or pieces to collect,\nbefore the moves or the time run out.",
    ];

    private static readonly (string Icon, string Text)[] BoostLines =
    [
        ("boost_packages", "Before a level: five pieces start as packages."),
        ("boost_stripes", "Before a level: five pieces start striped."),
        ("boost_colorful_bomb", "Before a level: a colour bomb on the board."),
        ("boost_extra_moves", "In a level: five more moves."),
        ("boost_extra_time", "In a timed level: thirty more seconds."),
        ("boost_bomb", "Tap a piece to blow it up."),
        ("boost_hand", "Swap two neighbours, no match needed, no move."),
        ("boost_random_color", "Tap a piece to recolour the pieces around it."),
    ];

    public const string LessonCaption = "Follow the hand to line up three!";

    public static void Build(Transform canvas, Transform global)
    {
        BuildCaption(canvas, BuildLesson());
        BuildPictures(global);
        BuildBoostInfo(global);
    }

    private static void BuildCaption(Transform canvas, GameObject lesson)
    {
        var holder = UiKit.Node("TutorialCaption", canvas, new Vector2(0.5f, 0f), Vector2.Zero);
        var caption = UiKit.Label("Text", holder, LessonCaption, 32f, new Vector2(0.5f, 0f), new Vector2(700f, 50f));
        caption.GameObject.SetActive(false);
        var follow = holder.GameObject.AddComponent<TutorialCaption>();
        (follow.lesson, follow.caption) = (lesson, caption.RectTransform);
    }

    private static GameObject BuildLesson()
    {
        var overlay = new GameObject("TutorialOverlay");
        overlay.SetActive(false);
        WorldKit.Sprite("Shade", overlay.Transform, "white", Vector2.Zero, new Vector2(400f, 400f), ShadeOrder, new Color(0.03f, 0.02f, 0.1f, 0.7f))
            .GameObject.AddComponent<FadeOnShow>();
        var hand = GameObject.Create("Hand", overlay.Transform);
        // the glove's fingertip (at 38, 12 of its 128-pixel square) lands back on the piece the hand stands for
        const float size = 1.4f;
        var fingertip = new Vector2((38f - 64f) / 128f, (64f - 12f) / 128f) * size;
        var picture = WorldKit.Sprite("Picture", hand.Transform, "tutorial_hand", -HandTutorial.HandOffset - fingertip, new Vector2(size, size), HandOrder)
            .GameObject;
        picture.AddComponent<FadeOnShow>();
        var pose = picture.AddComponent<HandPose>();
        (pose.fingertip, pose.handOffset) = (fingertip, HandTutorial.HandOffset);
        var manager = new GameObject(nameof(TutorialManager)).AddComponent<TutorialManager>();
        manager.tutorial = overlay;
        hand.AddComponent<HandTutorial>().tutorialManager = manager;
        return overlay;
    }

    private static void BuildPictures(Transform global)
    {
        var panel = MenuPanel.Build(ObjectNames.Tutorial, global, "How to play", new Vector2(640f, 760f)).Panel;
        var box = panel.Box;
        var pager = panel.Root.AddComponent<Tutorial>();
        pager.sprites = Pages;
        pager.captions = Captions;
        pager.image = UiKit.Image("Page", box, Pages[0], new Vector2(0.5f, 0.5f), PageSize, new Vector2(0f, 105f));
        pager.image.RaycastTarget = false;
        // the longest caption line fits inside the panel's rim at this size; a longer one would wrap, not overrun it
        pager.caption = UiKit.Label("Caption", box, "", 24f, new Vector2(0.5f, 0.5f), new Vector2(580f, 150f), new Vector2(0f, -125f), UiKit.PanelText,
            outlined: false);
        pager.caption.WordWrap = true;
        pager.pageNumber = UiKit.Label("PageNumber", box, "", 28f, new Vector2(0.5f, 0f), new Vector2(140f, 50f), new Vector2(0f, 100f), UiKit.PanelText,
            outlined: false);
        UiKit.Button("Back", box, "button_orange", "Back", new Vector2(0.5f, 0f), new Vector2(200f, 96f), new Vector2(-190f, 100f), pager.Back);
        UiKit.Button("Next", box, "button_green", "Next", new Vector2(0.5f, 0f), new Vector2(200f, 96f), new Vector2(190f, 100f), pager.Next);
    }

    private static void BuildBoostInfo(Transform global)
    {
        var box = MenuPanel.Build(ObjectNames.BoostInfo, global, "Boosts", new Vector2(660f, 760f)).Panel.Box;
        for (var i = 0; i < BoostLines.Length; i++)
        {
            var y = 212f - i * 72f;
            UiKit.Image("Icon" + (i + 1), box, BoostLines[i].Icon, new Vector2(0.5f, 0.5f), new Vector2(66f, 66f), new Vector2(-255f, y)).RaycastTarget = false;
            var line = UiKit.Label("Text" + (i + 1), box, BoostLines[i].Text, 25f, new Vector2(0.5f, 0.5f), new Vector2(500f, 66f), new Vector2(45f, y),
                UiKit.PanelText, outlined: false);
            line.Alignment = TextAnchor.MiddleLeft;
            // a line longer than the box breaks onto a second line rather than running past the panel's edge
            line.WordWrap = true;
        }
    }
}
