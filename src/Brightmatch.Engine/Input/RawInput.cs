using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>What an input backend reports at the start of a frame.</summary>
public sealed class RawInput
{
    /// <summary>Pointer position in window pixels, origin at the top left, y growing downwards.</summary>
    public Vector2 PointerPosition;
    public bool PointerHeld;
    /// <summary>Set when a press happened since the last poll, even if already released (fast clicks).</summary>
    public bool PointerPressedSincePoll;
    public readonly HashSet<KeyCode> KeysHeld = [];
    /// <summary>Keys pressed since the last poll, even if already released.</summary>
    public readonly HashSet<KeyCode> KeysPressedSincePoll = [];
    public int ScreenWidth = 540;
    public int ScreenHeight = 960;
    public bool HasFocus = true;
    public bool CloseRequested;
}
