using Brightmatch.Desktop.Host;
using Brightmatch.Platform;
using Raylib_cs;

namespace Brightmatch.Desktop.Input;

/// <summary>
/// Mouse or first touch as the pointer, the keyboard, the first gamepad, the window's size and focus. The host
/// <see cref="Sample"/>s it after every event poll, so that presses and releases are queued in order instead of
/// being seen as one state at the next frame: the mouse's through <see cref="GlfwMouseHook"/> where it can go in,
/// the keys' through Raylib's own queue of pressed keys.
/// </summary>
internal sealed class RaylibInput : IInputBackend
{
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeyMap();
    private static readonly Dictionary<KeyboardKey, KeyCode> ByRaylibKey = Keys.ToDictionary(static k => k.Raylib, static k => k.Key);

    private readonly List<PointerEdge> _edges = [];
    private readonly HashSet<KeyCode> _keysPressed = [];
    private readonly HashSet<Platform.GamepadButton> _buttonsPressed = [];
    private readonly RaylibGamepad _gamepad = new();
    private readonly List<bool> _hooked = [];
    private readonly bool _hook;
    private bool _pointerDown;

    /// <summary>Made once the window is open: the mouse hook goes in then.</summary>
    public RaylibInput()
    {
        _hook = GlfwMouseHook.Install();
        Debug.Log(_hook ? "input: every mouse press and release is queued" : "input: the mouse buttons are read between frames");
    }

    /// <summary>Without the mouse hook, a click is only seen whole if the window's events are read while frames wait.</summary>
    public bool NeedsPollingBetweenFrames => !_hook;

    /// <summary>Presses and releases wait for the next frame.</summary>
    public bool HasQueued => _edges.Count > 0 || _keysPressed.Count > 0 || _buttonsPressed.Count > 0;

    /// <summary>Reads what the last event poll brought; call once after every <c>PollInputEvents</c>.</summary>
    public void Sample()
    {
        var touched = Raylib.GetTouchPointCount() > 0;
        var down = touched || Raylib.IsMouseButtonDown(MouseButton.Left);
        var position = touched ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        if (_hook && !touched)
        {
            // the hook saw each press and release, even two that cancel out within one poll
            _hooked.Clear();
            GlfwMouseHook.Take(_hooked);
            foreach (var press in _hooked)
                _edges.Add(new PointerEdge(press, position));
        }
        else if (down != _pointerDown)
        {
            _edges.Add(new PointerEdge(down, position));
        }
        _pointerDown = down;
        // Raylib queues the keys pressed since its last poll, even those already let go
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            if (ByRaylibKey.TryGetValue(key, out var code))
                _keysPressed.Add(code);
        _gamepad.Sample(_buttonsPressed);
    }

    public void Poll(RawInput into)
    {
        Sample();
        into.PointerPosition = Raylib.GetTouchPointCount() > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        into.PointerHeld = _pointerDown;
        into.PointerEdges.AddRange(_edges);
        _edges.Clear();
        into.KeysHeld.Clear();
        foreach (var (key, raylibKey) in Keys)
            if (Raylib.IsKeyDown(raylibKey))
                into.KeysHeld.Add(key);
        into.KeysPressedSincePoll.UnionWith(_keysPressed);
        _keysPressed.Clear();
        _gamepad.CopyHeld(into.GamepadHeld);
        into.GamepadPressedSincePoll.UnionWith(_buttonsPressed);
        _buttonsPressed.Clear();
        into.ScreenWidth = Raylib.GetScreenWidth();
        into.ScreenHeight = Raylib.GetScreenHeight();
        into.HasFocus = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        into.FullScreen = WindowPlacement.IsFullScreen();
        into.CloseRequested = Raylib.WindowShouldClose();
    }

    private static (KeyCode, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab), (KeyCode.Left, KeyboardKey.Left),
            (KeyCode.Right, KeyboardKey.Right), (KeyCode.Up, KeyboardKey.Up), (KeyCode.Down, KeyboardKey.Down),
            (KeyCode.Pause, KeyboardKey.Pause),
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
