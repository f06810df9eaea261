using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The music and sound switches of a panel: a row each with its icon and word, and a switch (its picture
/// shows the knob) with the word "Off" ("Left") or "On" ("Right") under it.</summary>
internal static class AudioToggles
{
    /// <param name="top">Offset of the first row from the box's centre.</param>
    /// <param name="spacing">From one row to the next (room for a volume slider between them).</param>
    public static void Build(Transform box, AnimationManager manager, float top, float spacing = 110f)
    {
        Row(box, "MusicButton", "icon_music", "music", top, manager.MusicOff);
        Row(box, "SfxButton", "icon_sound", "sound", top - spacing, manager.SoundOff);
    }

    /// <summary>A row of an icon, a word and a switch; the switch's button is returned.</summary>
    internal static Button Row(Transform box, string name, string icon, string word, float y, Action onClick)
    {
        UiKit.Image(name + "Icon", box, icon, UiBox.At(0.5f, 0.5f).Sized(76f, 76f).OffsetBy(-200f, y)).RaycastTarget = false;
        UiKit.Caption(name + "Word", box, word, 40f, UiBox.At(0.5f, 0.5f).Sized(240f, 60f).OffsetBy(-30f, y), UiKit.PanelText, outlined: false)
            .Alignment = TextAnchor.MiddleLeft;
        var toggle = UiKit.Button(name, box, AnimationManager.SwitchOn, "", UiBox.At(0.5f, 0.5f).Sized(148f, 74f).OffsetBy(170f, y), onClick);
        toggle.GetComponent<Image>()!.Sliced = false;
        foreach (var (side, text) in (ReadOnlySpan<(string, string)>)[("Left", "off"), ("Right", "on")])
            UiKit.Caption(side, toggle.Transform, text, 24f, UiBox.At(0.5f, 0f).Sized(120f, 30f).OffsetBy(0f, -18f), UiKit.PanelText, outlined: false);
        return toggle;
    }
}
