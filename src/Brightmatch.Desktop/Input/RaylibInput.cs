using Brightmatch.Platform;
using Raylib_cs;

namespace Brightmatch.Desktop.Input;

/// <summary>Mouse or first touch as the pointer, the keyboard, the window's size and focus.</summary>
internal sealed class RaylibInput : IInputBackend
{
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();

    public void Poll(RawInput into)
    {
        if (Raylib.GetTouchPointCount() > 0)
        {
            into.PointerPosition = Raylib.GetTouchPosition(0);
            into.PointerHeld = true;
        }
        else
        {
            into.PointerPosition = Raylib.GetMousePosition();
            into.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
            into.PointerPressedSincePoll = Raylib.IsMouseButtonPressed(MouseButton.Left);
        }
        into.KeysHeld.Clear();
        foreach (var (key, raylibKey) in Keys)
        {
            if (Raylib.IsKeyDown(raylibKey))
                into.KeysHeld.Add(key);
            if (Raylib.IsKeyPressed(raylibKey))
                into.KeysPressedSincePoll.Add(key);
        }
        into.ScreenWidth = Raylib.GetScreenWidth();
        into.ScreenHeight = Raylib.GetScreenHeight();
        into.HasFocus = Raylib.IsWindowFocused();
        into.CloseRequested = Raylib.WindowShouldClose();
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Left, KeyboardKey.Left),
            (KeyCode.Right, KeyboardKey.Right), (KeyCode.Up, KeyboardKey.Up), (KeyCode.Down, KeyboardKey.Down),
        };
        for (var c = 'A'; c <= 'Z'; c++)
            map.Add((Enum.Parse<KeyCode>(c.ToString()), Enum.Parse<KeyboardKey>(c.ToString())));
        for (var d = 0; d <= 9; d++)
            map.Add((KeyCode.Alpha0 + d, KeyboardKey.Zero + d));
        for (var f = 0; f < 12; f++)
            map.Add((KeyCode.F1 + f, KeyboardKey.F1 + f));
        return [.. map];
    }

    /// <summary>Parses a key name as scripts write it ("Escape", "space", "f2", "W").</summary>
    public static KeyCode? ParseKey(string name) =>
        Enum.TryParse<KeyCode>(name, ignoreCase: true, out var key) && key != KeyCode.None ? key : null;
}
