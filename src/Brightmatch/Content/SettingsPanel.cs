using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>The settings panel "Settings" of the map: the music and sound switches, the player's id, the picture
/// pages on how to play and the rating page. The pause menu has the same switches (<see cref="AudioToggles"/>).</summary>
internal static class SettingsPanel
{
    public static void Build(Transform global)
    {
        var (panel, manager) = MenuPanel.Build(ObjectNames.Settings, global, "Settings", new Vector2(600f, 720f));
        var box = panel.Box;
        AudioToggles.Build(box, manager, 150f);
        UiKit.Button("Info", box, "button_orange", "How to play", UiBox.At(0.5f, 0.5f).Sized(340f, 100f).OffsetBy(0f, -70f), manager.Info);
        UiKit.Button("GoRate", box, "button_green", "Rate us", UiBox.At(0.5f, 0.5f).Sized(340f, 100f).OffsetBy(0f, -190f), manager.GoRate);
        UserId(box, -300f);
    }

    /// <summary>The "UID:" line, small at the foot of a panel.</summary>
    public static void UserId(Transform box, float y) =>
        UiKit.Label("UID", box, "", 24f, UiBox.At(0.5f, 0.5f).Sized(560f, 40f).OffsetBy(0f, y), UiKit.PanelText, outlined: false);
}
