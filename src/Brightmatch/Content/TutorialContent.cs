/*
 * Builds the first lesson in the world, its caption on the canvas, and two menu panels under the
 * global transform. BuildLesson returns the hidden overlay together with its veil, and
 * BuildCaption hands both to a TutorialCaption, which from then on shows, places and fades the
 * words to match them. The picture panel gets a Tutorial component that its Back and Next buttons
 * call, while the boosts' panel is a fixed list with no behaviour added here.
 */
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
    /// <summary>
    /// TutorialCaption divides the veil's current alpha by this to fade its words at the same pace:
    /// a veil at 0.35 gives 0.35 / 0.7 = 0.5. It must stay above zero.
    /// </summary>
    public const float ShadeAlpha = 0.7f;
    public const int HandOrder = 30;
    public static readonly Vector2 PageSize = new(480f, 291f);

    public static readonly string[] Pages = ["tutorial_swap", "tutorial_specials", "tutorial_goals"];

    /// <summary>
    /// Text keys matched to Pages by index (entry 1 is the specials in both), so a new page goes
    /// into both arrays at the same position.
    /// </summary>
    public static readonly string[] Captions =
    [
        "tutorial_page_swap",
        "tutorial_page_specials",
        "tutorial_page_goals",
    ];

    private static readonly (string Icon, string Text)[] BoostLines =
    [
        ("boost_packages", "boost_info_packages"),
        ("boost_stripes", "boost_info_stripes"),
        ("boost_colorful_bomb", "boost_info_colorful_bomb"),
        ("boost_extra_moves", "boost_info_extra_moves"),
        ("boost_extra_time", "boost_info_extra_time"),
        ("boost_bomb", "boost_info_bomb"),
        ("boost_hand", "boost_info_hand"),
        ("boost_random_color", "boost_info_random_color"),
    ];

    public const string LessonCaption = "tutorial_follow_hand";

    public static void Build(Transform canvas, Transform global)
    {
        BuildCaption(canvas, BuildLesson());
        BuildPictures(global);
        BuildBoostInfo(global);
    }

    private static void BuildCaption(Transform canvas, (GameObject Overlay, SpriteRenderer Shade) lesson)
    {
        // With no size and at the canvas's bottom centre, the holder makes offsets inside it count
        // from the canvas's lower edge, as TutorialCaption expects when it places the words by the
        // board's top.
        var holder = UiKit.Node("TutorialCaption", canvas, UiBox.At(0.5f, 0f).Sized(Vector2.Zero));
        var caption = UiKit.Caption("Text", holder, LessonCaption, 32f, UiBox.At(0.5f, 0f).Sized(700f, 50f));
        caption.GameObject.SetActive(false);
        // The follower sits on the holder and not on the caption, because it switches the
        // caption's object off and must go on running to switch it on again.
        var follow = holder.GameObject.AddComponent<TutorialCaption>();
        (follow.lesson, follow.shade, follow.caption) = (lesson.Overlay, lesson.Shade, caption.RectTransform);
    }

    private static (GameObject Overlay, SpriteRenderer Shade) BuildLesson()
    {
        var overlay = new GameObject("TutorialOverlay");
        // Hidden before the veil and the hand get their FadeOnShow, so that building them does not
        // count as a showing.
        overlay.SetActive(false);
        var shade = WorldKit.Sprite("Shade", overlay.Transform, "white", Vector2.Zero, new Vector2(400f, 400f), ShadeOrder,
            new Color(0.03f, 0.02f, 0.1f, ShadeAlpha));
        shade.GameObject.AddComponent<FadeOnShow>();
        var hand = GameObject.Create("Hand", overlay.Transform);
        // the glove's fingertip (at 38, 12 of its 128-pixel square) lands back on the piece the hand stands for
        const float size = 1.4f;
        // Pixels count down from the top and world units up, hence 64 - 12 on the y axis. The
        // result is (-0.203, 0.406) * 1.4, about (-0.28, 0.57) from the picture's centre;
        // subtracting it below moves the picture so that the fingertip, not the centre, marks the
        // spot.
        var fingertip = new Vector2((38f - 64f) / 128f, (64f - 12f) / 128f) * size;
        WorldKit.Sprite("Picture", hand.Transform, "tutorial_hand", -HandTutorial.HandOffset - fingertip, new Vector2(size, size), HandOrder)
            .GameObject.AddComponent<FadeOnShow>();
        // The manager has an object of its own outside the overlay, so hiding the overlay does not
        // switch it off.
        var manager = new GameObject(nameof(TutorialManager)).AddComponent<TutorialManager>();
        manager.tutorial = overlay;
        hand.AddComponent<HandTutorial>().tutorialManager = manager;
        return (overlay, shade);
    }

    private static void BuildPictures(Transform global)
    {
        var panel = MenuPanel.Build(ObjectNames.Tutorial, global, "how_to_play", new Vector2(640f, 760f)).Panel;
        var box = panel.Box;
        var pager = panel.Root.AddComponent<Tutorial>();
        pager.sprites = Pages;
        pager.captions = Captions;
        pager.image = UiKit.Image("Page", box, Pages[0], UiBox.At(0.5f, 0.5f).Sized(PageSize).OffsetBy(0f, 105f));
        pager.image.RaycastTarget = false;
        // the longest caption line fits inside the panel's rim at this size; a longer one would wrap, not overrun it
        pager.caption = UiKit.Label("Caption", box, "", 24f, UiBox.At(0.5f, 0.5f).Sized(580f, 150f).OffsetBy(0f, -125f), UiKit.PanelText,
            outlined: false);
        pager.caption.WordWrap = true;
        // The number fits between the two buttons: their inner edges are at 90 on either side of
        // the centre, and this label reaches 70.
        pager.pageNumber = UiKit.Label("PageNumber", box, "", 28f, UiBox.At(0.5f, 0f).Sized(140f, 50f).OffsetBy(0f, 100f), UiKit.PanelText,
            outlined: false);
        UiKit.Button("Back", box, "button_orange", "back", UiBox.At(0.5f, 0f).Sized(200f, 96f).OffsetBy(-190f, 100f), pager.Back);
        UiKit.Button("Next", box, "button_green", "next", UiBox.At(0.5f, 0f).Sized(200f, 96f).OffsetBy(190f, 100f), pager.Next).IsDefault = true;
    }

    private static void BuildBoostInfo(Transform global)
    {
        var box = MenuPanel.Build(ObjectNames.BoostInfo, global, "boosts", new Vector2(660f, 760f)).Panel.Box;
        for (var i = 0; i < BoostLines.Length; i++)
        {
            // Rows are 66 high and 72 apart, from 212 down to 212 - 7 * 72 = -292 for the eighth.
            // Its lower edge is at -325, inside the box's -380; a ninth row would end at -397,
            // past the edge.
            var y = 212f - i * 72f;
            UiKit.Image("Icon" + (i + 1), box, BoostLines[i].Icon, UiBox.At(0.5f, 0.5f).Sized(66f, 66f).OffsetBy(-255f, y)).RaycastTarget = false;
            var line = UiKit.Caption("Text" + (i + 1), box, BoostLines[i].Text, 25f, UiBox.At(0.5f, 0.5f).Sized(500f, 66f).OffsetBy(45f, y),
                UiKit.PanelText, outlined: false);
            line.Alignment = TextAnchor.MiddleLeft;
            // a line longer than the box breaks onto a second line rather than running past the panel's edge
            line.WordWrap = true;
        }
    }
}
