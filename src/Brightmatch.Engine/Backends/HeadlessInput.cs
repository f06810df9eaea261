/*
 * Gathers scripted input between polls and hands it over when Poll copies it into a RawInput. Held
 * keys, held buttons and the pointer are lasting state, copied again on each poll. Taps and
 * pointer edges are events, handed over once and then cleared, so a script must set them before
 * the poll that should see them.
 */
using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>Scriptable input for tests and headless runs.</summary>
public sealed class HeadlessInput : IInputBackend
{
    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _tapped = [];
    private readonly HashSet<GamepadButton> _buttonsHeld = [];
    private readonly HashSet<GamepadButton> _buttonsTapped = [];
    private readonly List<PointerEdge> _edges = [];
    private Vector2 _pointer;
    private bool _pointerHeld;

    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;
    public bool HasFocus { get; set; } = true;
    public bool FullScreen { get; set; }
    public bool CloseRequested { get; set; }

    public void MovePointer(Vector2 position) => _pointer = position;

    public void PressPointer(Vector2 position)
    {
        _pointer = position;
        _pointerHeld = true;
        _edges.Add(new PointerEdge(true, position));
    }

    /// <summary>
    /// The release edge carries the last pointer position, so move the pointer first to release
    /// elsewhere.
    /// </summary>
    public void ReleasePointer()
    {
        _pointerHeld = false;
        _edges.Add(new PointerEdge(false, _pointer));
    }

    public void HoldKey(KeyCode key) => _held.Add(key);
    public void ReleaseKey(KeyCode key) => _held.Remove(key);

    /// <summary>A key press seen by the next frame only.</summary>
    public void TapKey(KeyCode key) => _tapped.Add(key);

    /// <summary>
    /// Records a press too, so a button held and released between two polls still arrives as
    /// pressed; HoldKey adds no such tap.
    /// </summary>
    public void HoldButton(GamepadButton button)
    {
        _buttonsHeld.Add(button);
        _buttonsTapped.Add(button);
    }

    public void ReleaseButton(GamepadButton button) => _buttonsHeld.Remove(button);

    public void Poll(RawInput into)
    {
        into.PointerPosition = _pointer;
        into.PointerHeld = _pointerHeld;
        // Edges and presses are added to what the target already has, whereas its held sets are
        // emptied first so that released keys drop out.
        into.PointerEdges.AddRange(_edges);
        _edges.Clear();
        into.KeysHeld.Clear();
        into.KeysHeld.UnionWith(_held);
        into.KeysPressedSincePoll.UnionWith(_tapped);
        _tapped.Clear();
        into.GamepadHeld.Clear();
        into.GamepadHeld.UnionWith(_buttonsHeld);
        into.GamepadPressedSincePoll.UnionWith(_buttonsTapped);
        _buttonsTapped.Clear();
        into.ScreenWidth = ScreenWidth;
        into.ScreenHeight = ScreenHeight;
        into.HasFocus = HasFocus;
        into.FullScreen = FullScreen;
        into.CloseRequested = CloseRequested;
    }
}
