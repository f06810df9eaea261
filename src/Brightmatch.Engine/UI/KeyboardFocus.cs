using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// Keyboard use of the UI: Tab moves a visible focus to the next button the pointer could reach now (in reading
/// order), the arrow keys move it to the nearest reachable button that way, Enter presses it. A button covered by a
/// panel is not reachable, so the focus stays inside the panel on top; a panel that opens while the keyboard is in
/// use takes the focus on its main action (<see cref="Button.IsDefault"/>), or its first button where it names none;
/// a main action that shows a moment later takes the focus over while the player has not moved it. A pointer press
/// ends keyboard use.
/// </summary>
/// <remarks>
/// The game may want the arrow keys for itself (a board's cursor, a map's path): its parts say so with
/// <see cref="ClaimArrows"/>. Each key has one owner, decided when it goes down and kept until it is let go; the
/// game's reads (<see cref="Input"/>) do not see a key the focus owns.
/// <code>
///   key      a button has the focus     nothing focused, game wants arrows   nothing focused, it does not
///   Tab      focus: next button          focus: first button                  focus: first button
///   arrows   focus: nearest that way     game                                 focus: first button
///            (a focused slider or a pager
///            around the focus: Left and
///            Right step it)
///   Enter    focus: presses it           game                                 game
///   Escape   focus, if the game wants    game (its back key)                  game (its back key)
///            arrows: they go back to it;
///            else game (its back key)
/// </code>
/// </remarks>
public sealed class KeyboardFocus : IEngineSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];
    private readonly List<Button> _reachable = [];
    private readonly List<(Behaviour Owner, Func<bool> Wants)> _arrowClaims = [];
    private bool _keyboardInUse;
    private bool _gameHadArrows;
    private Button? _focused;
    // the focus stands where the panel put it, not where the player moved it
    private bool _placed;

    private static KeyboardFocus? Current => Engine.Current.GetSystem<KeyboardFocus>();

    /// <summary>The focused button, or null.</summary>
    public static Button? Focused => Current?._focused;

    /// <summary>
    /// A part of the game that plays with the arrow keys while <paramref name="wants"/> holds and
    /// <paramref name="owner"/> is active and enabled; while nothing is focused the arrows and Enter are then its.
    /// </summary>
    public static void ClaimArrows(Behaviour owner, Func<bool> wants)
    {
        if (Current is not { } focus)
            return;
        focus._arrowClaims.RemoveAll(c => c.Owner == owner);
        focus._arrowClaims.Add((owner, wants));
    }

    private bool ArrowsClaimed()
    {
        _arrowClaims.RemoveAll(static c => c.Owner.IsDestroyed);
        foreach (var (owner, wants) in _arrowClaims)
            if (owner.IsActiveAndEnabled && wants())
                return true;
        return false;
    }

    void IEngineSystem.Input()
    {
        var input = Engine.Current.InputState;
        if (input.PointerPressed)
        {
            _keyboardInUse = false;
            _focused = null;
            return;
        }
        var tab = input.KeyPressed(KeyCode.Tab);
        var direction = Arrow(input);
        var enter = input.KeyPressed(KeyCode.Return);
        var escape = input.KeyPressed(KeyCode.Escape);
        _keyboardInUse |= tab || direction is not null || enter;
        if (!_keyboardInUse)
            return;
        var gameArrows = ArrowsClaimed();
        // the game taking the arrows (a level beginning, a panel closing over the map) takes them from the focus
        if (gameArrows && !_gameHadArrows)
            _focused = null;
        _gameHadArrows = gameArrows;
        CollectReachable();
        if (_focused is not null && !_reachable.Contains(_focused))
            _focused = null;
        // a panel on top takes the focus on its first button; a key that brings the focus back only shows it
        var shown = _focused is not null;
        if (_focused is null && !gameArrows)
        {
            _focused = MainAction() ?? _reachable.FirstOrDefault();
            _placed = true;
        }
        else if (_placed && _focused is { IsDefault: false } && MainAction() is { } main)
            _focused = main;
        if (escape && _focused is not null && gameArrows)
        {
            // Escape gives the arrow keys back to the game that wants them
            input.Claim(KeyCode.Escape);
            _focused = null;
        }
        else if (tab)
        {
            input.Claim(KeyCode.Tab);
            _placed &= !shown;
            _focused = shown || _focused is null ? NextInReadingOrder() : _focused;
        }
        else if (direction is { X: not 0f } along && shown && _focused?.GetComponentInParent<ISideArrows>() is { } sideways)
        {
            // a focused slider, or a pager around the focus, takes Left and Right; Up and Down still move the focus
            input.Claim(ArrowKey(along));
            sideways.StepSideways(MathF.Sign(along.X));
        }
        else if (direction is { } way && _focused is not null)
        {
            input.Claim(ArrowKey(way));
            if (shown)
            {
                _placed = false;
                _focused = Nearest(_focused, way) ?? _focused;
            }
        }
        else if (enter && _focused is { } pressed)
        {
            input.Claim(KeyCode.Return);
            pressed.OnClick.Invoke();
        }
    }

    private static KeyCode ArrowKey(Vector2 way) =>
        way.X < 0f ? KeyCode.Left : way.X > 0f ? KeyCode.Right : way.Y > 0f ? KeyCode.Up : KeyCode.Down;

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
                if (graphic.GameObject.GetComponent<Button>() is { IsInteractable: true, Focusable: true } button && !_reachable.Contains(button) && IsReachable(button))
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

    private Button? MainAction() => _reachable.Find(static b => b.IsDefault);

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
