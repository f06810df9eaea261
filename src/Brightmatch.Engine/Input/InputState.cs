using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// This frame's input with press and release edges. The pointer's edges come queued from the backend and are
/// taken one a frame, so a click shorter than a frame is a press on one frame and a release on the next, and two
/// clicks between frames are two clicks. A gamepad's buttons read as the keys they stand for (<see cref="GamepadKeys"/>).
/// </summary>
internal sealed class InputState
{
    private readonly RawInput _raw = new();
    private readonly Queue<PointerEdge> _pointerEdges = new();
    private readonly HashSet<KeyCode> _previousKeys = [];
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _tapped = [];
    private readonly HashSet<KeyCode> _stillHeld = [];
    private readonly HashSet<KeyCode> _pressed = [];
    private readonly HashSet<KeyCode> _released = [];
    private readonly HashSet<KeyCode> _claimed = [];
    private bool _previousPointer;
    private Vector2 _previousPosition;
    private (int Width, int Height) _previousSize;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerPressed { get; private set; }
    public bool PointerReleased { get; private set; }
    public int ScreenWidth => Math.Max(1, _raw.ScreenWidth);
    public int ScreenHeight => Math.Max(1, _raw.ScreenHeight);
    public bool HasFocus => _raw.HasFocus;
    public bool FullScreen => _raw.FullScreen;
    public bool CloseRequested => _raw.CloseRequested;

    /// <summary>Someone did something this frame: moved or used the pointer, held or let go a key, resized the window.</summary>
    public bool Active { get; private set; }

    /// <summary>While true the game's reads of buttons and keys (<see cref="Input"/>) come back empty.</summary>
    public bool Blocked { get; set; }

    /// <summary>
    /// Gives a key just pressed to the engine's keyboard focus: the game's reads (<see cref="Input"/>) do not see it
    /// until it has been let go, so that one key press has one owner.
    /// </summary>
    public void Claim(KeyCode key)
    {
        if (_pressed.Contains(key))
            _claimed.Add(key);
    }

    /// <summary>True while the keyboard focus owns the key (from its press to its release).</summary>
    public bool IsClaimed(KeyCode key) => _claimed.Contains(key);

    public bool KeyHeld(KeyCode key) => _held.Contains(key);
    public bool KeyPressed(KeyCode key) => _pressed.Contains(key);
    public bool KeyReleased(KeyCode key) => _released.Contains(key);

    public void Update(IInputBackend backend)
    {
        _raw.PointerEdges.Clear();
        _raw.KeysPressedSincePoll.Clear();
        _raw.GamepadPressedSincePoll.Clear();
        backend.Poll(_raw);
        UpdatePointer();
        UpdateKeys();
    }

    private void UpdatePointer()
    {
        foreach (var edge in _raw.PointerEdges)
            _pointerEdges.Enqueue(edge);
        // one edge a frame: an edge that changes nothing (a release while up) is passed over
        PointerEdge? taken = null;
        while (taken is null && _pointerEdges.TryDequeue(out var edge))
            if (edge.Down != _previousPointer)
                taken = edge;
        if (taken is { } change)
        {
            PointerHeld = change.Down;
            PointerPosition = change.Position;
        }
        else
        {
            PointerHeld = _raw.PointerHeld;
            PointerPosition = _raw.PointerPosition;
        }
        PointerPressed = PointerHeld && !_previousPointer;
        PointerReleased = !PointerHeld && _previousPointer;
        _previousPointer = PointerHeld;
    }

    private void UpdateKeys()
    {
        // a claim lasts until the release has been seen
        foreach (var key in _released)
            _claimed.Remove(key);
        // a key pressed and let go between two frames is held for one frame and released on the next
        _tapped.Clear();
        _tapped.UnionWith(_raw.KeysPressedSincePoll);
        _held.Clear();
        _held.UnionWith(_raw.KeysHeld);
        foreach (var button in _raw.GamepadHeld)
            _held.Add(GamepadKeys.KeyFor(button));
        foreach (var button in _raw.GamepadPressedSincePoll)
            _tapped.Add(GamepadKeys.KeyFor(button));
        _stillHeld.Clear();
        _stillHeld.UnionWith(_held);
        _held.UnionWith(_tapped);
        _pressed.Clear();
        _released.Clear();
        foreach (var key in _held)
            if (!_previousKeys.Contains(key) || _tapped.Contains(key) && !_stillHeld.Contains(key))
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
