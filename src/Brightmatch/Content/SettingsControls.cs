using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>The settings' volume sliders (music and effects, 0 to 100 %), the full-screen switch and the language.</summary>
internal static class SettingsControls
{
    public const float SliderWidth = 260f;

    /// <param name="y">Offset of the slider's row from the box's centre.</param>
    public static void VolumeSlider(Transform box, string name, string key, float y)
    {
        var track = UiKit.Image(name, box, "progress_bg", UiBox.At(0.5f, 0.5f).Sized(SliderWidth, 34f).OffsetBy(20f, y), sliced: true);
        var fill = UiKit.Image("Fill", track.Transform, "progress_fill", UiBox.At(0.5f, 0.5f).Sized(SliderWidth - 8f, 26f), sliced: true);
        fill.RaycastTarget = false;
        var knob = UiKit.Image("Knob", track.Transform, "star_small_on", UiBox.At(0.5f, 0.5f).Sized(54f, 54f));
        knob.RaycastTarget = false;
        // the button is what the keyboard focuses: its arrows then move the slider
        track.GameObject.AddComponent<Button>().ScalesWhenPressed = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Knob = knob.RectTransform;
        var percent = UiKit.Label("Percent", box, "", 30f, UiBox.At(0.5f, 0.5f).Sized(110f, 44f).OffsetBy(-200f, y), UiKit.PanelText, outlined: false);
        var volume = track.GameObject.AddComponent<VolumeSlider>();
        (volume.key, volume.slider, volume.percent) = (key, slider, percent);
    }

    /// <summary>The language row: its button shows the language in use, named in itself, and takes the next one.</summary>
    public static void Language(Transform box, float y)
    {
        UiKit.Image("LanguageIcon", box, "icon_settings", UiBox.At(0.5f, 0.5f).Sized(76f, 76f).OffsetBy(-200f, y)).RaycastTarget = false;
        UiKit.Caption("LanguageWord", box, "language", 40f, UiBox.At(0.5f, 0.5f).Sized(220f, 60f).OffsetBy(-40f, y), UiKit.PanelText, outlined: false)
            .Alignment = TextAnchor.MiddleLeft;
        UiKit.Button("LanguageButton", box, "button_green", "language_name", UiBox.At(0.5f, 0.5f).Sized(180f, 74f).OffsetBy(170f, y),
            UiKit.Clicked(static () => Texts.Choose(Texts.Next())));
    }

    public static void FullScreen(Transform box, float y)
    {
        var toggle = AudioToggles.Row(box, "FullScreenButton", "icon_settings", "full_screen", y, FullScreenSwitch.Press);
        var control = toggle.GameObject.AddComponent<FullScreenSwitch>();
        control.picture = toggle.GetComponent<Image>();
        control.left = toggle.Transform.Find("Left")!.GameObject;
        control.right = toggle.Transform.Find("Right")!.GameObject;
    }
}
