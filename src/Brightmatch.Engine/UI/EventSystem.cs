using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// Routes the pointer to the UI once per frame, right after input is polled. The hit test finds the topmost
/// raycast-target graphic under the pointer: canvases from the top of the draw order down, and within a canvas
/// the graphic drawn last. Each pointer event goes to the hit object or, failing a handler there, its nearest
/// ancestor with one: down, up (to whoever got the down), click (when released over the object that was pressed),
/// drag (to whoever was pressed, while the held pointer moves), enter and exit.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    private readonly CanvasSystem _canvases;
    private readonly List<Canvas> _canvasBuffer = [];
    private readonly List<Graphic> _graphicBuffer = [];
    private GameObject? _downTarget;
    private GameObject? _clickTarget;
    private GameObject? _dragTarget;
    private GameObject? _hoverTarget;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    internal EventSystem(CanvasSystem canvases) => _canvases = canvases;

    private static EventSystem Current =>
        Engine.Current.GetSystem<EventSystem>() ?? throw new InvalidOperationException($"{nameof(EventSystem)} is not registered");

    /// <summary>True when the pointer is over a raycast-target graphic of the UI now.</summary>
    public static bool IsPointerOverUI() => Current.RaycastAt(Input.MousePosition) is not null;

    /// <summary>The topmost raycast-target graphic at a point in window pixels, or null.</summary>
    public static Graphic? Raycast(Vector2 windowPixels) => Current.RaycastAt(windowPixels);

    private Graphic? RaycastAt(Vector2 windowPixels)
    {
        var point = Canvas.ToCanvasUnits(windowPixels);
        _canvases.GetDrawOrder(_canvasBuffer);
        for (var c = _canvasBuffer.Count - 1; c >= 0; c--)
        {
            if (!_canvasBuffer[c].RaycastEnabled)
                continue;
            _graphicBuffer.Clear();
            CanvasWalk.Collect(_canvasBuffer[c], _graphicBuffer, CanvasWalk.Purpose.Raycast);
            for (var g = _graphicBuffer.Count - 1; g >= 0; g--)
                if (_graphicBuffer[g].RectTransform.Contains(point))
                    return _graphicBuffer[g];
        }
        return null;
    }

    void IEngineSystem.Input()
    {
        // the raw pointer: the UI on top (a covering advert's too) hears it even while the game's reads are blocked
        var pointer = Engine.Current.InputState;
        var screen = pointer.PointerPosition;
        var position = Canvas.ToCanvasUnits(screen);
        var hit = RaycastAt(screen)?.GameObject;
        var hover = PointerHandlers.Nearest<IPointerEnterHandler, IPointerExitHandler>(hit);
        var dragged = pointer.PointerHeld && position != _lastPosition;
        if (hover != _hoverTarget || dragged || pointer.PointerPressed || pointer.PointerReleased)
            Dispatch(pointer, screen, position, hit, hover);
        _lastPosition = position;
    }

    /// <summary>Sends this frame's pointer events; the event's data is made only for an object that handles it, and
    /// no handler call captures anything, so a frame whose events nobody hears (a drag over the map) allocates nothing.</summary>
    private void Dispatch(InputState pointer, Vector2 screen, Vector2 position, GameObject? hit, GameObject? hover)
    {
        var at = new PointerAt(position, screen, _pressPosition, position - _lastPosition, hit);
        if (hover != _hoverTarget)
        {
            PointerHandlers.Send<IPointerExitHandler>(_hoverTarget, at, static (h, d) => h.OnPointerExit(d));
            _hoverTarget = hover;
            PointerHandlers.Send<IPointerEnterHandler>(hover, at, static (h, d) => h.OnPointerEnter(d));
        }

        if (pointer.PointerPressed)
        {
            _pressPosition = position;
            at = at with { PressPosition = position };
            _downTarget = PointerHandlers.Nearest<IPointerDownHandler>(hit);
            _clickTarget = PointerHandlers.Nearest<IPointerClickHandler>(hit);
            _dragTarget = PointerHandlers.Nearest<IDragHandler>(hit);
            PointerHandlers.Send<IPointerDownHandler>(_downTarget, at, static (h, d) => h.OnPointerDown(d));
        }
        else if (pointer.PointerHeld && position != _lastPosition)
        {
            PointerHandlers.Send<IDragHandler>(_dragTarget, at, static (h, d) => h.OnDrag(d));
        }

        if (pointer.PointerReleased)
        {
            PointerHandlers.Send<IPointerUpHandler>(_downTarget, at, static (h, d) => h.OnPointerUp(d));
            if (_clickTarget is not null && PointerHandlers.Nearest<IPointerClickHandler>(hit) == _clickTarget)
                PointerHandlers.Send<IPointerClickHandler>(_clickTarget, at, static (h, d) => h.OnPointerClick(d));
            _downTarget = _clickTarget = _dragTarget = null;
        }
    }
}
