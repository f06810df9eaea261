using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>Pointer and keyboard of the running engine. The pointer is mouse button 0 (or a touch).</summary>
public static class Input
{
    private static InputState State => Engine.Current.InputState;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public static Vector2 MousePosition => State.PointerPosition;

    // while the game is covered (see Engine.IsCovered) it hears no buttons and no keys
    public static bool GetMouseButtonDown(int button) => button == 0 && !State.Blocked && State.PointerPressed;
    public static bool GetMouseButton(int button) => button == 0 && !State.Blocked && State.PointerHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && !State.Blocked && State.PointerReleased;

    // a key the UI's keyboard focus took at its press is not the game's (see KeyboardFocus)
    public static bool GetKeyDown(KeyCode key) => !State.Blocked && !State.IsClaimed(key) && State.KeyPressed(key);
    public static bool GetKey(KeyCode key) => !State.Blocked && !State.IsClaimed(key) && State.KeyHeld(key);
    public static bool GetKeyUp(KeyCode key) => !State.Blocked && !State.IsClaimed(key) && State.KeyReleased(key);
}
