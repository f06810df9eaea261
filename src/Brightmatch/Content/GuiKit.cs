using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>Buttons and badges of the map and level HUD that carry their behaviour in a <see cref="GUIEvents"/>.</summary>
internal static class GuiKit
{
    /// <summary>A round icon button whose press goes to one of its <see cref="GUIEvents"/> handlers.</summary>
    public static Button Button(string name, Transform parent, string sprite, Vector2 anchor, float size, Vector2 offset, Func<GUIEvents, Action> handler)
    {
        GUIEvents? events = null;
        var button = UiKit.IconButton(name, parent, sprite, anchor, size, offset, () => handler(events!)());
        events = button.GameObject.AddComponent<GUIEvents>();
        return button;
    }

    /// <summary>A pill button with a label whose press goes to one of its <see cref="GUIEvents"/> handlers.</summary>
    public static Button PillButton(string name, Transform parent, string sprite, string label, UiBox box, Func<GUIEvents, Action> handler)
    {
        GUIEvents? events = null;
        var button = UiKit.Button(name, parent, sprite, label, box, () => handler(events!)());
        events = button.GameObject.AddComponent<GUIEvents>();
        return button;
    }

    /// <summary>Gives an existing object its <see cref="GUIEvents"/> and a button that calls one of its handlers.</summary>
    public static void Wire(GameObject target, Func<GUIEvents, Action> handler)
    {
        var events = target.AddComponent<GUIEvents>();
        target.AddComponent<Button>().OnClick.AddListener(handler(events));
    }
}
