using Brightmatch.Platform;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Content;

/// <summary>The settings' volume sliders (music and effects, 0 to 100 %) and the full-screen switch.</summary>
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

    public static void FullScreen(Transform box, float y)
    {
        var toggle = AudioToggles.Row(box, "FullScreenButton", "icon_settings", "Full screen", y, FullScreenSwitch.Press);
        var control = toggle.GameObject.AddComponent<FullScreenSwitch>();
        control.picture = toggle.GetComponent<Image>();
        control.left = toggle.Transform.Find("Left")!.GameObject;
        control.right = toggle.Transform.Find("Right")!.GameObject;
    }
}
