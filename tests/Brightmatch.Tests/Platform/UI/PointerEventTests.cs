/*
 * Checks which object receives pointer events, in what order and with what data. Tests queue
 * moves, presses and releases on the simulated input and step the engine, which sends the events
 * to handler components that write them to a log. Each kind of event climbs from the graphic under
 * the pointer to the nearest enabled handler, while drags and the release stay with the object
 * that was pressed.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.UI;

[Collection(EngineCollection.Name)]
public sealed class PointerEventTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly GameObject _canvas = Canvas.Create("Canvas", 0);

    public void Dispose() => _f.Dispose();

    private Vector2 At(float x, float y) => Ui.Pixels(_canvas, x, y);

    /// <summary>
    /// Records the order of events, sums the drag movement and keeps the last drag event for checks
    /// after the release.
    /// </summary>
    private sealed class Handler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler,
        IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Log { get; } = [];
        public Vector2 DragTotal { get; private set; }
        public PointerEventData? LastDrag { get; private set; }

        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnPointerEnter(PointerEventData e) => Log.Add("enter");
        public void OnPointerExit(PointerEventData e) => Log.Add("exit");

        public void OnDrag(PointerEventData e)
        {
            Log.Add("drag");
            DragTotal += e.Delta;
            LastDrag = e;
        }
    }

    [Fact]
    public void A_drag_that_no_object_handles_allocates_nothing()
    {
        // a panel that only hears the pointer come and go: the drag over it (a map being scrolled) is nobody's
        var panel = Ui.Box("Panel", _canvas.Transform, 0, 0, 300, 300);
        panel.GameObject.AddComponent<EnterOnly>();
        _f.Input.PressPointer(At(20, 20));
        _f.Step();
        // Warm-up drags, so that allocations made on first use fall outside the measured stretch.
        for (var i = 0; i < 5; i++)
        {
            _f.Input.MovePointer(At(20 + i, 20));
            _f.Step();
        }

        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            // The path runs from (30, 20) to (68, 39), inside the panel throughout, so no enter or
            // exit event gets mixed in.
            _f.Input.MovePointer(At(30 + 2 * i, 20 + i));
            _f.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Handles entering only, so the search for a drag handler climbs past it and finds none.
    /// </summary>
    private sealed class EnterOnly : Behaviour, IPointerEnterHandler
    {
        public void OnPointerEnter(PointerEventData e)
        {
        }
    }

    [Fact]
    public void Events_go_to_the_nearest_ancestor_with_a_handler()
    {
        var panel = Ui.Box("Panel", _canvas.Transform, 0, 0, 300, 300);
        var handler = panel.GameObject.AddComponent<Handler>();
        // Has no handler of its own and lies under the pointer, so the events must climb to the
        // panel.
        Ui.Box("Icon", panel.Transform, 0, 0, 100, 100);

        _f.Input.MovePointer(At(50, 50));
        _f.Step();
        _f.Click(At(50, 50));
        _f.Input.MovePointer(At(500, 500));
        _f.Step();

        // Press and release happen at one point, so no drag appears between them.
        Assert.Equal(["enter", "down", "up", "click", "exit"], handler.Log);
    }

    [Fact]
    public void Releasing_elsewhere_ends_the_press_without_a_click_and_drags_report_their_movement()
    {
        var handler = Ui.Box("Area", _canvas.Transform, 0, 0, 300, 300).GameObject.AddComponent<Handler>();

        _f.Input.PressPointer(At(100, 100));
        _f.Step();
        // The two moves add (100, 50) and (200, 0), which makes the total of (300, 50). The second
        // ends at x = 400, outside the 300-wide area.
        _f.Input.MovePointer(At(200, 150));
        _f.Step();
        _f.Input.MovePointer(At(400, 150));
        _f.Step();
        _f.Input.ReleasePointer();
        _f.Step();

        // In the step that leaves the area, the exit comes before the drag. The release still
        // reaches the pressed object, but no click follows.
        Assert.Equal(["enter", "down", "drag", "exit", "drag", "up"], handler.Log);
        Assert.Equal(new Vector2(300, 50), handler.DragTotal, new ApproxVector(0.01f));
        // the drag keeps going to the pressed object outside it, with positions in both spaces
        Assert.Equal(new Vector2(100, 100), handler.LastDrag!.PressPosition, new ApproxVector(0.01f));
        Assert.Equal(new Vector2(400, 150), handler.LastDrag.Position, new ApproxVector(0.01f));
        // Compared exactly, since both sides are the pixel position that was fed in.
        Assert.Equal(At(400, 150), handler.LastDrag.ScreenPosition);
        // Nothing lies under the pointer at the last position, though the drag was still
        // delivered.
        Assert.Null(handler.LastDrag.Hit);
    }

    [Fact]
    public void A_disabled_handler_passes_the_event_up()
    {
        var outer = Ui.Box("Outer", _canvas.Transform, 0, 0, 300, 300);
        var outerHandler = outer.GameObject.AddComponent<Handler>();
        var inner = Ui.Box("Inner", outer.Transform, 0, 0, 100, 100);
        var innerHandler = inner.GameObject.AddComponent<Handler>();
        // Only the component is off; its graphic still takes the hit, so the climb starts at Inner
        // and goes on to Outer.
        innerHandler.Enabled = false;

        _f.Click(At(50, 50));

        Assert.Empty(innerHandler.Log);
        Assert.Contains("click", outerHandler.Log);
    }
}
