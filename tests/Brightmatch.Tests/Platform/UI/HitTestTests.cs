/*
 * Checks which graphic the pointer reaches when several overlap. Most tests place boxes on a
 * canvas and raycast at a point directly, which needs no step; the last one moves the simulated
 * pointer and steps, because the event system's own state is being asked for. The expected winner
 * is the topmost graphic that accepts hits, judged by canvas order first and then by place in the
 * tree.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.UI;

[Collection(EngineCollection.Name)]
public sealed class HitTestTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly GameObject _canvas = Canvas.Create("Canvas", 0);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Takes canvas units and converts them to window pixels, which is what the raycast expects.
    /// </summary>
    private Graphic? HitAt(float x, float y) => EventSystem.Raycast(Ui.Pixels(_canvas, x, y));

    [Fact]
    public void Later_siblings_and_children_are_on_top()
    {
        var back = Ui.Box("Back", _canvas.Transform, 0, 0, 300, 300);
        var child = Ui.Box("Child", back.Transform, 0, 0, 100, 100);
        var front = Ui.Box("Front", _canvas.Transform, 50, 50, 100, 100);

        // All three boxes cover (60, 60), where the later sibling wins even over a child of the
        // earlier one. At (20, 20) only the child and its parent remain.
        Assert.Same(front, HitAt(60, 60));
        Assert.Same(child, HitAt(20, 20));
        Assert.Same(back, HitAt(200, 200));
        Assert.Null(HitAt(400, 400));

        // Now drawn before Back, the box loses to Back's child at the same point.
        front.Transform.SetAsFirstSibling();
        Assert.Same(child, HitAt(60, 60));
    }

    [Fact]
    public void The_canvas_with_the_higher_sorting_order_wins_wherever_it_was_created()
    {
        // Created before the lower canvas, so a win cannot come from creation order.
        var overlay = Canvas.Create("CanvasGlobal", 10);
        var level = Canvas.Create("Level", 0);
        var onOverlay = Ui.Box("Popup", overlay.Transform, 0, 0, 100, 100);
        Ui.Box("Board", level.Transform, 0, 0, 500, 500);

        Assert.Same(onOverlay, HitAt(50, 50));
        Assert.Equal("Board", HitAt(200, 200)!.Name);

        overlay.Get<Canvas>().RaycastEnabled = false;
        Assert.Equal("Board", HitAt(50, 50)!.Name);
    }

    /// <summary>
    /// Each string must match a case of the switch below; with no match the cover stays on top and
    /// the test fails.
    /// </summary>
    public static TheoryData<string> HiddenWays => ["inactive", "disabled", "not a target", "group at alpha 0", "group not blocking"];

    [Theory]
    [MemberData(nameof(HiddenWays))]
    public void Hidden_or_pass_through_graphics_let_the_pointer_reach_what_is_below(string way)
    {
        var below = Ui.Box("Below", _canvas.Transform, 0, 0, 200, 200);
        var cover = Ui.Box("Cover", _canvas.Transform, 0, 0, 200, 200);
        var inner = Ui.Box("Inner", cover.Transform, 0, 0, 200, 200);
        // Confirms that the cover blocks before anything is hidden.
        Assert.Same(inner, HitAt(100, 100));

        switch (way)
        {
            case "inactive": cover.GameObject.SetActive(false); break;
            // Being enabled or a raycast target belongs to a single graphic, so the child is
            // changed too. Deactivating the object or using a group on it takes the child along.
            case "disabled": cover.Enabled = inner.Enabled = false; break;
            case "not a target": cover.RaycastTarget = inner.RaycastTarget = false; break;
            case "group at alpha 0": cover.GameObject.AddComponent<CanvasGroup>().Alpha = 0f; break;
            case "group not blocking": cover.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
        }

        Assert.Same(below, HitAt(100, 100));
    }

    [Fact]
    public void A_transparent_image_still_blocks_and_a_label_does_not()
    {
        var below = Ui.Box("Below", _canvas.Transform, 0, 0, 200, 200);
        // Covers only the lower half, so (50, 50) tests the clear image and (50, 150) tests the
        // label alone.
        var backdrop = Ui.Box("Backdrop", _canvas.Transform, 0, 0, 200, 100);
        backdrop.Color = Color.Clear;
        var label = GameObject.CreateUI("Label", _canvas.Transform);
        label.RectTransform!.Place(Vector2.Zero, new Vector2(200, 200), pivot: Vector2.Zero);
        label.AddComponent<Text>().Value = "Level 1";

        Assert.Same(backdrop, HitAt(50, 50));
        Assert.Same(below, HitAt(50, 150));
    }

    [Fact]
    public void Pointer_over_ui_follows_the_pointer_and_the_tree()
    {
        var popup = Ui.Box("Popup", _canvas.Transform, 100, 100, 100, 100);

        _f.Input.MovePointer(Ui.Pixels(_canvas, 150, 150));
        _f.Step();
        Assert.True(EventSystem.IsPointerOverUI());

        _f.Input.MovePointer(Ui.Pixels(_canvas, 50, 50));
        _f.Step();
        Assert.False(EventSystem.IsPointerOverUI());

        _f.Input.MovePointer(Ui.Pixels(_canvas, 150, 150));
        // Hidden in the same step that brings the pointer back over its place, so the answer must
        // come from the current tree.
        popup.GameObject.SetActive(false);
        _f.Step();
        Assert.False(EventSystem.IsPointerOverUI());
    }
}
