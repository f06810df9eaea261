using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>"Leave the game?": the back key on the map asks before the game closes.</summary>
internal static class QuitPanel
{
    public static void Build(Transform global)
    {
        ModalPanel? panel = null;
        panel = UiKit.Panel(ObjectNames.QuitConfirm, global, "leave_the_game", new Vector2(600f, 460f), () => panel?.Animation.Hide());
        var box = panel.Box;
        UiKit.Caption("Text", box, "your_progress_is_saved", 34f, UiBox.At(0.5f, 0.5f).Sized(520f, 60f).OffsetBy(0f, 50f),
            UiKit.PanelText, outlined: false);
        // the two buttons stand a button's rim in from the panel's sides, with a gap between them
        UiKit.Button("Stay", box, "button_green", "keep_playing", UiBox.At(0.5f, 0f).Sized(290f, 92f).OffsetBy(-120f, 90f),
            () => panel.Animation.Hide()).IsDefault = true;
        UiKit.Button("Quit", box, "button_orange", "quit", UiBox.At(0.5f, 0f).Sized(220f, 92f).OffsetBy(155f, 90f),
            Application.Quit);
    }
}
