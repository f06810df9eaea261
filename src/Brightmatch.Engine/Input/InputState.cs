using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>This frame's input with press and release edges derived from the previous frame.</summary>
internal sealed class InputState
{
    private readonly RawInput _raw = new();
    private readonly HashSet<KeyCode> _previousKeys = [];
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _pressed = [];
    private readonly HashSet<KeyCode> _released = [];
    private bool _previousPointer;
    private Vector2 _previousPosition;
    private (int Width, int Height) _previousSize;

    public Vector2 PointerPosition => _raw.PointerPosition;
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public int ScreenWidth => Math.Max(1, _raw.ScreenWidth);
    public int ScreenHeight => Math.Max(1, _raw.ScreenHeight);
    public bool HasFocus => _raw.HasFocus;
    public bool CloseRequested => _raw.CloseRequested;

    /// <summary>Someone did something this frame: moved or used the pointer, held or let go a key, resized the window.</summary>
    public bool Active { get; private set; }

    /// <summary>While true the game's reads of buttons and keys (<see cref="Input"/>) come back empty.</summary>
    public bool Blocked { get; set; }

    public bool KeyHeld(KeyCode key) => _held.Contains(key);
    public bool KeyPressed(KeyCode key) => _pressed.Contains(key);
    public bool KeyReleased(KeyCode key) => _released.Contains(key);

    public void Update(IInputBackend backend)
    {
        _raw.PointerPressedSincePoll = false;
        _raw.KeysPressedSincePoll.Clear();
        backend.Poll(_raw);

        PointerPressed = (_raw.PointerHeld && !_previousPointer) || (_raw.PointerPressedSincePoll && !_previousPointer);
        // a click shorter than a frame is a press now and a release next frame
        PointerHeld = _raw.PointerHeld || PointerPressed;
        PointerReleased = _previousPointer && !PointerHeld;
        _previousPointer = PointerHeld;

        // a key pressed and let go between two frames is held for one frame and released on the next
        _held.Clear();
        _held.UnionWith(_raw.KeysHeld);
        _held.UnionWith(_raw.KeysPressedSincePoll);
        _pressed.Clear();
        _released.Clear();
        foreach (var key in _held)
            if (!_previousKeys.Contains(key) || _raw.KeysPressedSincePoll.Contains(key) && !_raw.KeysHeld.Contains(key))
                _pressed.Add(key);
        foreach (var key in _previousKeys)
            if (!_held.Contains(key))
                _released.Add(key);
        _previousKeys.Clear();
        _previousKeys.UnionWith(_held);

        var size = (_raw.ScreenWidth, _raw.ScreenHeight);
        Active = PointerHeld || PointerReleased || _raw.PointerPosition != _previousPosition || _held.Count > 0
            || _released.Count > 0 || size != _previousSize;
        _previousPosition = _raw.PointerPosition;
        _previousSize = size;
    }
}
