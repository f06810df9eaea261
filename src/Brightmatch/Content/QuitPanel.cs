using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>The question the back key asks before the game closes: "Leave the game?" on the map, "Quit Brightmatch?"
/// on the start screen.</summary>
internal static class QuitPanel
{
    public static Transform Build(Transform parent, string title = "leave_the_game", string stay = "keep_playing")
    {
        ModalPanel? panel = null;
        panel = UiKit.Panel(ObjectNames.QuitConfirm, parent, title, new Vector2(640f, 460f), () => panel?.Animation.Hide());
        var box = panel.Box;
        UiKit.Caption("Text", box, "your_progress_is_saved", 34f, UiBox.At(0.5f, 0.5f).Sized(520f, 60f).OffsetBy(0f, 50f),
            UiKit.PanelText, outlined: false);
        // the two buttons stand a button's rim in from the panel's sides, with a gap between them
        UiKit.Button("Stay", box, "button_green", stay, UiBox.At(0.5f, 0f).Sized(290f, 92f).OffsetBy(-120f, 90f),
            () => panel.Animation.Hide()).IsDefault = true;
        UiKit.Button("Quit", box, "button_orange", "quit", UiBox.At(0.5f, 0f).Sized(220f, 92f).OffsetBy(155f, 90f),
            Application.Quit);
        return panel.Root.Transform;
    }
}
