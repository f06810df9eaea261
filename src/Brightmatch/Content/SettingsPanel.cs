using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>The settings panel "Settings" of the map: the music and sound switches with their volume sliders, the
/// full-screen switch, the language, the player's id, the picture pages on how to play and the rating page. The pause menu has the
/// same switches (<see cref="AudioToggles"/>).</summary>
internal static class SettingsPanel
{
    public static void Build(Transform global)
    {
        var (panel, manager) = MenuPanel.Build(ObjectNames.Settings, global, "settings", new Vector2(600f, 760f));
        var box = panel.Box;
        AudioToggles.Build(box, manager, 270f, spacing: 175f);
        SettingsControls.VolumeSlider(box, "MusicVolume", PrefKeys.MusicVolume, 180f);
        SettingsControls.VolumeSlider(box, "SfxVolume", PrefKeys.SoundVolume, 5f);
        SettingsControls.FullScreen(box, -80f);
        SettingsControls.Language(box, -178f);
        UiKit.Button("Info", box, "button_orange", "how_to_play", UiBox.At(0.5f, 0.5f).Sized(260f, 84f).OffsetBy(-135f, -272f), manager.Info);
        UiKit.Button("GoRate", box, "button_green", "rate_us", UiBox.At(0.5f, 0.5f).Sized(260f, 84f).OffsetBy(135f, -272f), manager.GoRate);
        UserId(box, -346f);
    }

    /// <summary>The "UID:" line, small at the foot of a panel.</summary>
    public static void UserId(Transform box, float y) =>
        UiKit.Label("UID", box, "", 24f, UiBox.At(0.5f, 0.5f).Sized(560f, 40f).OffsetBy(0f, y), UiKit.PanelText, outlined: false);
}
