/*
 * Checks which mouse moments reach behaviours in the world as the pointer moves, presses and
 * releases. Target places an object with a collider and a Handler that writes "id.Moment" into the
 * shared journal, so one list shows both who was called and in what order. Pixels turns world
 * points into the screen positions the fake input expects, and each Step lets the engine handle
 * the input set before it. The object under the pointer and the object that was pressed are
 * followed separately, which is why drags and releases can go to something no longer hovered.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Physics;

[Collection(EngineCollection.Name)]
public sealed class MouseEventTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly Camera _camera;
    private readonly List<string> _journal = [];

    /// <summary>
    /// Field initializers run before this body, so the engine exists when the camera is created;
    /// Pixels depends on that camera.
    /// </summary>
    public MouseEventTests()
    {
        _camera = new GameObject("Main Camera").AddComponent<Camera>();
        _camera.OrthographicSize = 5f;
    }

    public void Dispose() => _f.Dispose();

    private sealed class Handler : Behaviour, IMouseHandler
    {
        /// <summary>
        /// Target passes in the test's shared list, so the entries of several handlers keep their
        /// relative order.
        /// </summary>
        public List<string> Journal { get; init; } = [];
        public string Id { get; init; } = "h";

        public void OnMouseDown() => Journal.Add($"{Id}.Down");
        public void OnMouseUp() => Journal.Add($"{Id}.Up");
        public void OnMouseEnter() => Journal.Add($"{Id}.Enter");
        public void OnMouseExit() => Journal.Add($"{Id}.Exit");
        public void OnMouseUpAsButton() => Journal.Add($"{Id}.UpAsButton");
        public void OnMouseDrag() => Journal.Add($"{Id}.Drag");
    }

    /// <summary>Only the moment it cares about; the others fall back to doing nothing.</summary>
    private sealed class DownOnly : Behaviour, IMouseHandler
    {
        public int Downs { get; private set; }

        public void OnMouseDown() => Downs++;
    }

    /// <summary>
    /// The collider is what the pointer hits; the handler hears of it because it sits on the same
    /// object.
    /// </summary>
    private Handler Target(string id, Vector2 world)
    {
        var go = new GameObject(id);
        go.Transform.Position = new Vector3(world, 0f);
        go.AddComponent<BoxCollider2D>();
        return go.AddComponent(new Handler { Journal = _journal, Id = id });
    }

    private Vector2 Pixels(Vector2 world) => _camera.WorldToScreenPoint(new Vector3(world, 0f));

    [Fact]
    public void A_click_on_an_object_gives_enter_down_up_and_up_as_button()
    {
        Target("a", new Vector2(1f, 1f));
        // Off the centre but still inside the box, so the hit comes from the area and not from an
        // exact position.
        _f.Click(Pixels(new Vector2(1.2f, 0.8f)));
        Assert.Equal(["a.Enter", "a.Down", "a.Up", "a.UpAsButton"], _journal);
    }

    [Fact]
    public void A_press_dragged_off_the_object_drags_it_and_releases_it_without_a_button_moment()
    {
        Target("a", Vector2.Zero);
        Target("b", new Vector2(3f, 0f));
        _f.Input.PressPointer(Pixels(Vector2.Zero));
        _f.Step();
        // The press frame gave Enter and Down but no Drag. This frame gives a.Exit, b.Enter and
        // the first a.Drag, the next a second drag. The release then gives a.Up alone: UpAsButton
        // needs the pointer over the pressed object, and b was never pressed, so it hears no Up.
        _f.Input.MovePointer(Pixels(new Vector2(3f, 0f)));
        _f.Step();
        _f.Step();
        _f.Input.ReleasePointer();
        _f.Step();
        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "b.Enter", "a.Drag", "a.Drag", "a.Up"], _journal);
    }

    [Fact]
    public void Hovering_across_objects_enters_and_exits_each()
    {
        Target("a", Vector2.Zero);
        _f.Input.MovePointer(Pixels(Vector2.Zero));
        _f.Step();
        // A second frame with a still pointer must not repeat Enter.
        _f.Step();
        _f.Input.MovePointer(Pixels(new Vector2(-3f, 0f)));
        _f.Step();
        Assert.Equal(["a.Enter", "a.Exit"], _journal);
    }

    [Fact]
    public void The_topmost_object_alone_gets_the_press()
    {
        Target("below", Vector2.Zero);
        var above = Target("above", Vector2.Zero);
        // Both boxes lie at the same place; the sorting order alone lifts this one on top.
        above.GameObject.AddComponent<SpriteRenderer>().SortingOrder = 2;
        _f.Input.PressPointer(Pixels(Vector2.Zero));
        _f.Step();
        Assert.Equal(["above.Enter", "above.Down"], _journal);
    }

    [Fact]
    public void Nothing_reaches_the_world_while_the_pointer_is_over_the_UI()
    {
        var overUi = true;
        // The delegate captures the local variable, so changing overUi later changes the answer
        // without setting the hook again.
        MouseEvents.PointerOverUi = () => overUi;
        Target("a", Vector2.Zero);
        _f.Click(Pixels(Vector2.Zero));
        Assert.Empty(_journal);

        overUi = false;
        _f.Input.MovePointer(Pixels(Vector2.Zero));
        _f.Step();
        // The pointer does not move here: the UI covering the object is enough to cause Exit.
        overUi = true;
        _f.Step();
        Assert.Equal(["a.Enter", "a.Exit"], _journal);
    }

    [Fact]
    public void A_press_that_started_on_an_object_still_ends_there_when_the_UI_comes_over_it()
    {
        var overUi = false;
        MouseEvents.PointerOverUi = () => overUi;
        Target("a", Vector2.Zero);
        _f.Input.PressPointer(Pixels(Vector2.Zero));
        _f.Step();
        // Covering the object ends the hover but not the press, so it gets Exit and Drag now and
        // Up on release. UpAsButton is missing because the pointer is no longer over it in the
        // world.
        overUi = true;
        _f.Step();
        _f.Input.ReleasePointer();
        _f.Step();
        Assert.Equal(["a.Enter", "a.Down", "a.Exit", "a.Drag", "a.Up"], _journal);
    }

    [Fact]
    public void Disabled_handlers_hear_nothing_and_partial_handlers_need_only_their_moment()
    {
        var go = new GameObject("a");
        go.AddComponent<BoxCollider2D>();
        // Disabled next to an enabled handler on the same object: the check is made per component,
        // so one stays silent while the other hears the press.
        go.AddComponent(new Handler { Journal = _journal, Enabled = false });
        var downOnly = go.AddComponent<DownOnly>();
        _f.Click(Pixels(Vector2.Zero));
        Assert.Empty(_journal);
        Assert.Equal(1, downOnly.Downs);
    }

    [Fact]
    public void An_object_destroyed_while_pressed_is_forgotten()
    {
        var a = Target("a", Vector2.Zero);
        _f.Input.PressPointer(Pixels(Vector2.Zero));
        _f.Step();
        // Destroy takes effect only at the end of the frame, so the next step still delivers one
        // Drag. After that the object is gone and the release reaches nobody.
        EngineObject.Destroy(a.GameObject);
        _f.Step();
        _f.Input.ReleasePointer();
        _f.Step();
        Assert.Equal(["a.Enter", "a.Down", "a.Drag"], _journal);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_hear()
    {
        var go = new GameObject("a");
        go.AddComponent<BoxCollider2D>();
        // Sits on the same object ahead of DownOnly, so a count of 1 there shows that the
        // exception did not stop delivery.
        go.AddComponent<Thrower>();
        var downOnly = go.AddComponent<DownOnly>();
        _f.Click(Pixels(Vector2.Zero));
        Assert.Equal(1, downOnly.Downs);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Exception && l.Message.Contains("boom"));
    }

    private sealed class Thrower : Behaviour, IMouseHandler
    {
        public void OnMouseDown() => throw new InvalidOperationException("boom");
    }
}
