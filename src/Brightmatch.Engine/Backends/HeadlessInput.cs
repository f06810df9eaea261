using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>Scriptable input for tests and headless runs.</summary>
public sealed class HeadlessInput : IInputBackend
{
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _tapped = [];
    private Vector2 _pointer;
    private bool _pointerHeld;
    private bool _pointerTapped;

    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;
    public bool HasFocus { get; set; } = true;
    public bool CloseRequested { get; set; }

    public void MovePointer(Vector2 position) => _pointer = position;

    public void PressPointer(Vector2 position)
    {
        _pointer = position;
        _pointerHeld = true;
        _pointerTapped = true;
    }

    public void ReleasePointer() => _pointerHeld = false;

    public void HoldKey(KeyCode key) => _held.Add(key);
    public void ReleaseKey(KeyCode key) => _held.Remove(key);

    /// <summary>A key press seen by the next frame only.</summary>
    public void TapKey(KeyCode key) => _tapped.Add(key);

    public void Poll(RawInput into)
    {
        into.PointerPosition = _pointer;
        into.PointerHeld = _pointerHeld;
        into.PointerPressedSincePoll = _pointerTapped;
        _pointerTapped = false;
        into.KeysHeld.Clear();
        into.KeysHeld.UnionWith(_held);
        into.KeysPressedSincePoll.UnionWith(_tapped);
        _tapped.Clear();
        into.ScreenWidth = ScreenWidth;
        into.ScreenHeight = ScreenHeight;
        into.HasFocus = HasFocus;
        into.CloseRequested = CloseRequested;
    }
}
