/*
 * Assembles the lesson card once and hands its title, picture and sentence to the LessonPanel on
 * the root, which also answers both buttons; the title and sentence start empty and the picture
 * starts as the Blocks one.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The lesson panel: a framed card with the lesson's picture, its one sentence, "Skip" and "Got it".</summary>
internal static class LessonTemplate
{
    public static readonly Vector2 Size = new(640f, 720f);
    public static readonly Vector2 PictureSize = new(480f, 291f);

    public static GameObject Build(Transform? parent)
    {
        LessonPanel? panel = null;
        var frame = UiKit.Frame(nameof(LessonPanel), parent!, "", Size, onClose: null);
        panel = frame.Root.AddComponent<LessonPanel>();
        var box = frame.Box;
        panel.title = frame.Title;
        // In the 720 high card the picture ends at y -55.5, the sentence runs from -80 to -190 and
        // the buttons start at -222, so a taller picture or sentence needs the others moved.
        panel.picture = UiKit.Image("Picture", box, Lesson.Picture(LessonKind.Blocks), UiBox.At(0.5f, 0.5f).Sized(PictureSize).OffsetBy(0f, 90f));
        panel.picture.RaycastTarget = false;
        panel.sentence = UiKit.Label("Sentence", box, "", 28f, UiBox.At(0.5f, 0.5f).Sized(560f, 110f).OffsetBy(0f, -135f),
            UiKit.PanelText, outlined: false);
        panel.sentence.WordWrap = true;
        UiKit.Button("Skip", box, "button_orange", "lesson_skip", UiBox.At(0.5f, 0f).Sized(240f, 96f).OffsetBy(-150f, 90f), () => panel.Skip());
        UiKit.Button("GotIt", box, "button_green", "lesson_got_it", UiBox.At(0.5f, 0f).Sized(240f, 96f).OffsetBy(140f, 90f), () => panel.GotIt()).IsDefault = true;
        return frame.Root;
    }
}
