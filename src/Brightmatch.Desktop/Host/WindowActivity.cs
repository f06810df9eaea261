using System.Numerics;
using Raylib_cs;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// What the window has seen since the last poll of its events, read without taking anything from the game's own
/// reads: input (the pointer moved, a button or key down or let go, a touch, the wheel) and changes of the window
/// itself (resized, focus gained or lost), after which the screen has to be drawn again.
/// </summary>
internal sealed class WindowActivity
{
    private static readonly KeyboardKey[] Keys = [.. Enum.GetValues<KeyboardKey>().Where(static k => k != KeyboardKey.Null)];
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private Vector2 _pointer;
    private bool _focused = true;

    /// <summary>The window was resized or gained or lost focus at the last poll.</summary>
    public bool WindowChanged { get; private set; }

    /// <summary>Reads the window's state after the last poll: true when anything happened.</summary>
    public bool Read()
    {
        var focused = Raylib.IsWindowFocused();
        WindowChanged = Raylib.IsWindowResized() || focused != _focused;
        _focused = focused;
        var pointer = Raylib.GetMousePosition();
        var input = pointer != _pointer || Raylib.GetMouseWheelMove() != 0f || Raylib.GetTouchPointCount() > 0;
        _pointer = pointer;
        foreach (var button in Buttons)
            input |= Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button);
        foreach (var key in Keys)
            input |= Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key);
        return input || WindowChanged;
    }
}
