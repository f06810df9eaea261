using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>What an input backend reports at the start of a frame.</summary>
public sealed class RawInput
{
    /// <summary>Pointer position in window pixels, origin at the top left, y growing downwards.</summary>
    public Vector2 PointerPosition;
    public bool PointerHeld;
    /// <summary>
    /// Presses and releases since the last poll, oldest first, even where they cancel out (a click shorter than a
    /// frame). The engine takes them one a frame; the list is emptied before every poll.
    /// </summary>
    public readonly List<PointerEdge> PointerEdges = [];
    public readonly HashSet<KeyCode> KeysHeld = [];
    /// <summary>Keys pressed since the last poll, even if already released.</summary>
    public readonly HashSet<KeyCode> KeysPressedSincePoll = [];
    public readonly HashSet<GamepadButton> GamepadHeld = [];
    /// <summary>Gamepad buttons pressed since the last poll, even if already released.</summary>
    public readonly HashSet<GamepadButton> GamepadPressedSincePoll = [];
    public int ScreenWidth = 540;
    public int ScreenHeight = 960;
    public bool HasFocus = true;
    /// <summary>The window covers its screen.</summary>
    public bool FullScreen;
    public bool CloseRequested;
}
