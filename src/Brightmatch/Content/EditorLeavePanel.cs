using System.Numerics;
using Brightmatch.Editor;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>"Leave without saving?": the editor's back key asks first while the level has unsaved changes. Save
/// leaves once the level is saved (a refused save stays, and the report says why), Leave drops the changes, Cancel
/// and the back key again go back to the level. Tab or the arrows reach the buttons and Enter presses one.</summary>
public static class EditorLeavePanel
{
    public const string Name = "EditorLeave";

    /// <param name="leave">Goes back to the start screen, the changes dropped.</param>
    public static ModalPanel Build(Transform canvas, Action leave)
    {
        ModalPanel? panel = null;
        panel = UiKit.Panel(Name, canvas, "", new Vector2(620f, 400f), () => panel?.Animation.Hide());
        TextLabel.ShowValue(panel.Title, EditorTexts.LeaveUnsaved);
        panel.Title.FontSize = 38f;
        var box = panel.Box;
        // Cancel does what the corner's close does: the keyboard starts on Save
        box.Find("Close")!.GameObject.GetComponent<Button>()!.Focusable = false;
        UiKit.Label("Text", box, EditorTexts.LeaveUnsavedDetail, 28f, UiBox.At(0.5f, 0.5f).Sized(540f, 80f).OffsetBy(0f, 20f),
            UiKit.PanelText, outlined: false).WordWrap = true;
        var size = new Vector2(170f, 84f);
        UiKit.LiteralButton("Save", box, "button_green", EditorTexts.Save, UiBox.At(0.5f, 0f).Sized(size).OffsetBy(-190f, 80f), () =>
        {
            panel.Animation.Hide();
            if (EditorScreen.Save())
                leave();
        });
        UiKit.LiteralButton("Leave", box, "button_orange", EditorTexts.Leave, UiBox.At(0.5f, 0f).Sized(size).OffsetBy(0f, 80f), leave);
        UiKit.LiteralButton("Cancel", box, "button_green", EditorTexts.Cancel, UiBox.At(0.5f, 0f).Sized(size).OffsetBy(190f, 80f),
            () => panel.Animation.Hide());
        return panel;
    }
}
