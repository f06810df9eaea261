using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// Keyboard use of the UI: Tab moves a visible focus to the next button the pointer could reach now (in reading
/// order), the arrow keys move it to the nearest reachable button that way, Enter presses it. A button covered by a
/// panel is not reachable, so the focus stays inside the panel on top. Once the keyboard is in use, a focus that
/// becomes unreachable moves to the first reachable button (a panel that opens takes it); a pointer press ends
/// keyboard use. The game can keep the arrow keys for itself while nothing is focused (<see cref="ArrowsTaken"/>);
/// then Escape takes the focus away again.
/// </summary>
public sealed class KeyboardFocus : IEngineSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<Button> _reachable = [];
    private bool _keyboardInUse;

    private static KeyboardFocus? Current => Engine.Current.GetSystem<KeyboardFocus>();

    /// <summary>The focused button, or null.</summary>
    public static Button? Focused => Current?._focused;

    /// <summary>True while the game wants the arrow keys and nothing is focused.</summary>
    public static Func<bool>? ArrowsTaken
    {
        get => Current?._arrowsTaken;
        set
        {
            if (Current is { } focus)
                focus._arrowsTaken = value;
        }
    }

    private Button? _focused;
    private Func<bool>? _arrowsTaken;

    void IEngineSystem.Input()
    {
        var input = Engine.Current.InputState;
        if (input.PointerPressed)
        {
            _keyboardInUse = false;
            _focused = null;
            return;
        }
        // Escape gives the arrow keys back to the game that wants them
        if (input.KeyPressed(KeyCode.Escape) && _arrowsTaken?.Invoke() == true)
        {
            _keyboardInUse = false;
            _focused = null;
            return;
        }
        var direction = Arrow(input);
        var tab = input.KeyPressed(KeyCode.Tab);
        var enter = input.KeyPressed(KeyCode.Return);
        if (direction is not null && _focused is null && _arrowsTaken?.Invoke() == true)
            direction = null;
        if (!tab && direction is null && !enter && !_keyboardInUse)
            return;
        CollectReachable();
        if (_focused is not null && !_reachable.Contains(_focused))
            _focused = null;
        if (tab || direction is not null)
        {
            _keyboardInUse = true;
            _focused = _focused is null || tab ? NextInReadingOrder() : Nearest(_focused, direction!.Value) ?? _focused;
        }
        else if (_focused is null && _keyboardInUse)
        {
            _focused = _reachable.FirstOrDefault();
        }
        if (enter && _focused is { } pressed)
            pressed.OnClick.Invoke();
    }

    private static Vector2? Arrow(InputState input) =>
        input.KeyPressed(KeyCode.Left) ? new Vector2(-1f, 0f)
        : input.KeyPressed(KeyCode.Right) ? new Vector2(1f, 0f)
        : input.KeyPressed(KeyCode.Up) ? new Vector2(0f, 1f)
        : input.KeyPressed(KeyCode.Down) ? new Vector2(0f, -1f)
        : null;

    /// <summary>The buttons a click at their centre would press, in reading order (top to bottom, left to right).</summary>
    private void CollectReachable()
    {
        _reachable.Clear();
        Canvas.GetCanvasesInDrawOrder(_canvases);
        foreach (var canvas in _canvases)
        {
            if (!canvas.RaycastEnabled)
                continue;
            _graphics.Clear();
            CanvasWalk.Collect(canvas, _graphics, CanvasWalk.Purpose.Raycast);
            foreach (var graphic in _graphics)
                if (graphic.GameObject.GetComponent<Button>() is { IsInteractable: true } button && !_reachable.Contains(button) && IsReachable(button))
                    _reachable.Add(button);
        }
        _reachable.Sort(static (a, b) =>
        {
            var (pa, pb) = (CanvasCentre(a), CanvasCentre(b));
            var rows = pb.Y.CompareTo(pa.Y);
            return Math.Abs(pa.Y - pb.Y) > 20f ? rows : pa.X.CompareTo(pb.X);
        });
    }

    private static bool IsReachable(Button button)
    {
        if (button.GameObject.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas)
            return false;
        var hit = EventSystem.Raycast(canvas.CanvasToScreen(CanvasCentre(button)))?.Transform;
        for (; hit is not null; hit = hit.Parent)
            if (hit == button.Transform)
                return true;
        return false;
    }

    /// <summary>The centre of a button in its root canvas' units.</summary>
    public static Vector2 CanvasCentre(Button button)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GameObject.RectTransform!.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    private Button? NextInReadingOrder()
    {
        if (_reachable.Count == 0)
            return null;
        var at = _focused is null ? -1 : _reachable.IndexOf(_focused);
        return _reachable[(at + 1) % _reachable.Count];
    }

    /// <summary>The reachable button that way whose centre is nearest, a sideways step counting double.</summary>
    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = CanvasCentre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in _reachable)
        {
            var offset = CanvasCentre(candidate) - origin;
            var along = Vector2.Dot(offset, direction);
            if (candidate == from || along <= 1f)
                continue;
            var score = along + 2f * MathF.Abs(Vector2.Dot(offset, new Vector2(direction.Y, -direction.X)));
            if (score < bestScore)
                (best, bestScore) = (candidate, score);
        }
        return best;
    }
}
