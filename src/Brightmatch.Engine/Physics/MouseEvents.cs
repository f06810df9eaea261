/*
 * Compares the collider under the pointer with the one remembered from the last call and sends the
 * differences as handler calls. Each call settles hover first, then at most one of press, release
 * or drag. A press is remembered until release, so drag and up go to the pressed object even when
 * the pointer has moved on: press A, slide to B, let go, and A gets Up but no UpAsButton.
 */
namespace Brightmatch.Platform;

/// <summary>Turns the pointer into <see cref="IMouseHandler"/> moments on the collider under it, after input is polled.</summary>
internal sealed class MouseEvents : IEngineSystem
{
    private readonly List<IMouseHandler> _handlers = [];
    private Collider2D? _hovered;
    private Collider2D? _pressed;

    /// <summary>Whether the pointer is over the UI, so world objects stay quiet under it (tests replace it).</summary>
    internal static Func<bool> PointerOverUi { get; set; } = OverUi;

    public void Input()
    {
        // Over the UI the hit is null, so the hovered object gets its Exit and a press there
        // reaches nobody.
        var hit = PointerOverUi() ? null : ColliderUnderPointer();
        if (hit != _hovered)
        {
            Send(_hovered, static h => h.OnMouseExit());
            _hovered = hit;
            Send(hit, static h => h.OnMouseEnter());
        }

        if (Platform.Input.GetMouseButtonDown(0))
        {
            _pressed = hit;
            Send(hit, static h => h.OnMouseDown());
        }
        else if (Platform.Input.GetMouseButtonUp(0))
        {
            // The field is emptied before handlers run; the local copy still addresses both
            // release calls.
            var pressed = _pressed;
            _pressed = null;
            Send(pressed, static h => h.OnMouseUp());
            if (pressed is not null && pressed == hit)
                Send(pressed, static h => h.OnMouseUpAsButton());
        }
        else if (Platform.Input.GetMouseButton(0))
        {
            Send(_pressed, static h => h.OnMouseDrag());
        }
    }

    private static Collider2D? ColliderUnderPointer()
    {
        var camera = Camera.Main;
        if (camera is null)
            return null;
        var world = camera.ScreenToWorldPoint(Platform.Input.MousePosition);
        return Physics2D.OverlapPoint(new System.Numerics.Vector2(world.X, world.Y));
    }

    private void Send(Collider2D? target, Action<IMouseHandler> moment)
    {
        // a destroyed collider compares equal to null
        if (target == null)
            return;
        _handlers.Clear();
        target.GameObject.GetComponents(_handlers);
        foreach (var handler in _handlers)
        {
            // Checked at each handler's turn, so one disabled by an earlier handler is skipped.
            if (handler is not Behaviour { IsActiveAndEnabled: true })
                continue;
            try
            {
                moment(handler);
            }
            catch (Exception e)
            {
                // One throwing handler is logged and the rest still get the moment.
                Debug.LogException(e);
            }
        }
    }

    private static bool OverUi() => Engine.HasCurrent && EventSystem.IsPointerOverUI();

    internal static void Reset() => PointerOverUi = OverUi;
}
