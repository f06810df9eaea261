/*
 * Checks how canvases size themselves to the window, place their elements, and choose what is
 * drawn and in which order. Tests build a small tree, set the window size through the simulated
 * input, and compare corners in canvas units, where y points up while window pixels count down.
 * Drawing is checked in two stages: the canvases in draw order, then the graphics collected from
 * one canvas.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.UI;

[Collection(EngineCollection.Name)]
public sealed class CanvasLayoutTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The step lets the canvases take up the new size; reading them before it would show the old
    /// layout.
    /// </summary>
    private void Resize(int width, int height)
    {
        _f.Input.ScreenWidth = width;
        _f.Input.ScreenHeight = height;
        _f.Step();
    }

    /// <summary>
    /// The scale is the smaller of width / 720 and height / 1280. For 1280 × 720 that is min(1.78,
    /// 0.5625) = 0.5625, so the canvas is 1280 / 0.5625 = 2275.56 wide and 1280 high.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f, 720f, 1280f)]
    [InlineData(1280, 720, 0.5625f, 2275.5557f, 1280f)]
    [InlineData(1440, 1280, 1f, 1440f, 1280f)]
    public void Root_canvas_fits_the_reference_resolution_inside_the_window(int width, int height, float scale, float canvasW, float canvasH)
    {
        var canvas = Canvas.Create("Canvas", 0).Get<Canvas>();
        Resize(width, height);

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasW, canvas.Size.X, 2);
        Assert.Equal(canvasH, canvas.Size.Y, 2);
        // window corners map to the canvas corners, y flipped
        Assert.Equal(new Vector2(0, canvasH), canvas.ScreenToCanvas(Vector2.Zero), new ApproxVector(0.01f));
        Assert.Equal(new Vector2(canvasW, 0), canvas.ScreenToCanvas(new Vector2(width, height)), new ApproxVector(0.01f));
        // Going to canvas units and back must return the same pixel.
        Assert.Equal(new Vector2(123, 456), canvas.CanvasToScreen(canvas.ScreenToCanvas(new Vector2(123, 456))), new ApproxVector(0.01f));
    }

    /// <summary>
    /// For 1200 × 700 the scale is 700 / 1280 = 0.546875, so the window is 2194.29 units wide. The
    /// column takes 1280 × 0.5625 = 720 of them, leaving (2194.29 - 720) / 2 = 737.14 on its left.
    /// </summary>
    [Theory]
    // window; the column's width and left edge in canvas units
    [InlineData(1200, 700, 720f, 737.14f)]
    [InlineData(1920, 1080, 720f, 777.78f)]
    [InlineData(600, 960, 720f, 40f)]
    // no wider than the column's shape: the whole window
    [InlineData(540, 960, 720f, 0f)]
    [InlineData(400, 900, 720f, 0f)]
    public void A_canvas_with_a_widest_shape_keeps_to_a_middle_column_of_a_wider_window(int width, int height, float columnW, float left)
    {
        var canvas = Canvas.Create("CanvasMap", 0).Get<Canvas>();
        canvas.MaxAspect = 0.5625f;
        var corner = Ui.Box("Corner", canvas.Transform, 0, 0, 100, 100);
        // Anchor and pivot both sit at the top right, so the box's corner marks the corner of the
        // column.
        corner.RectTransform.Place(Vector2.One, new Vector2(100, 100), pivot: Vector2.One);
        Resize(width, height);

        var windowW = width / canvas.ScaleFactor;
        Assert.Equal(MathF.Min(columnW, windowW), canvas.Size.X, 1);
        Assert.Equal(height / canvas.ScaleFactor, canvas.Size.Y, 1);
        var corners = new Vector2[4];
        corner.RectTransform.GetCanvasCorners(corners);
        // the top right corner of the column, in the window's own canvas units
        Assert.Equal(new Vector2(left + canvas.Size.X, canvas.Size.Y), corners[2], new ApproxVector(0.05f));
        // Fifty units in from the corner is the middle of the box, so pointer hits must use the
        // same column offset as the layout.
        Assert.Same(corner, EventSystem.Raycast(canvas.CanvasToScreen(corners[2] - new Vector2(50, 50))));
    }

    [Fact]
    public void Nested_layout_follows_the_window_as_it_resizes()
    {
        var root = Canvas.Create("CanvasGlobal", 0);
        // On a 720 × 1280 canvas the margins put the panel's top right corner at (710, 1270).
        var panel = GameObject.CreateUI("Panel", root.Transform).RectTransform!.Stretch(10, 10, 10, 10);
        var inner = GameObject.CreateUI("Inner", panel);
        var innerCanvas = inner.AddComponent<Canvas>();
        // Hanging 20 units inside that corner, the 200 × 100 box runs from (490, 1150) to (690,
        // 1250).
        inner.RectTransform!.Place(new Vector2(1, 1), new Vector2(200, 100), new Vector2(-20, -20), pivot: Vector2.One);
        // Pinned to the inner box's bottom left, so it shows that children of a nested canvas
        // follow its position.
        var badge = GameObject.CreateUI("Badge", inner.Transform).RectTransform!.Place(Vector2.Zero, new Vector2(50, 50), pivot: Vector2.Zero);
        var corners = new Vector2[4];

        Resize(540, 960);
        inner.RectTransform.GetCanvasCorners(corners);
        // Index 0 holds the bottom left corner and index 2 the top right.
        Assert.Equal(new Vector2(490, 1150), corners[0]);
        Assert.Equal(new Vector2(690, 1250), corners[2]);
        badge.GetCanvasCorners(corners);
        Assert.Equal(new Vector2(490, 1150), corners[0]);

        // a wider window gives the canvas more width; the anchors keep the box in the top right corner
        Resize(1080, 960);
        // The scale stays at 0.75 because the height still limits it, so the canvas only gains 720
        // units of width. The box moves right by the same 720 and keeps its height.
        Assert.Equal(new Vector2(1440, 1280), root.Get<Canvas>().Size);
        inner.RectTransform.GetCanvasCorners(corners);
        Assert.Equal(new Vector2(1210, 1150), corners[0]);
        Assert.Equal(new Vector2(1410, 1250), corners[2]);

        // the nested canvas is an element of its root: it takes no window size and is not drawn on its own
        Assert.False(innerCanvas.IsRoot);
        Assert.Same(root.GetComponent<Canvas>(), innerCanvas.RootCanvas);
        Assert.Equal(new Vector2(200, 100), innerCanvas.Size);
        var drawn = new List<Canvas>();
        Canvas.GetCanvasesInDrawOrder(drawn);
        Assert.Equal([root.Get<Canvas>()], drawn);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_root_order_and_disabled_ones_are_left_out()
    {
        // The creation order differs from the sorting order, and two canvases share the value 5,
        // so the tie has to be settled by their order among the roots.
        var score = Canvas.Create("CanvasScore", 5).Get<Canvas>();
        var global = Canvas.Create("CanvasGlobal", 10).Get<Canvas>();
        var level = Canvas.Create("Canvas", 0).Get<Canvas>();
        var overlay = Canvas.Create("Overlay", 5).Get<Canvas>();
        var order = new List<Canvas>();

        Canvas.GetCanvasesInDrawOrder(order);
        Assert.Equal([level, score, overlay, global], order);

        score.Transform.SetAsLastSibling();
        overlay.Enabled = false;
        // The same list is passed again, and the result holds no leftovers from the first call.
        Canvas.GetCanvasesInDrawOrder(order);
        Assert.Equal([level, score, global], order);
    }

    [Fact]
    public void Collected_graphics_are_in_hierarchy_order_without_hidden_ones()
    {
        var root = Canvas.Create("Canvas", 0);
        var back = Ui.Box("Back", root.Transform, 0, 0, 100, 100);
        var panel = Ui.Box("Panel", root.Transform, 0, 0, 50, 50);
        var label = GameObject.CreateUI("Label", panel.Transform).AddComponent<Text>();
        var inactive = Ui.Box("Inactive", root.Transform, 0, 0, 10, 10);
        inactive.GameObject.SetActive(false);
        var disabled = Ui.Box("Disabled", root.Transform, 0, 0, 10, 10);
        disabled.Enabled = false;
        // Alpha zero on a group hides the whole branch, so the child added under it must be
        // missing as well.
        var faded = Ui.Box("Faded", root.Transform, 0, 0, 10, 10);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Ui.Box("UnderFaded", faded.Transform, 0, 0, 10, 10);
        var clear = Ui.Box("Clear", root.Transform, 0, 0, 10, 10);
        // A fully transparent colour also keeps a graphic out of the drawn list.
        clear.Color = Color.Clear;
        var top = Ui.Box("Top", root.Transform, 0, 0, 10, 10);

        var drawn = new List<Graphic>();
        root.Get<Canvas>().CollectGraphics(drawn);

        Assert.Equal<Graphic>([back, panel, label, top], drawn);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        var root = Canvas.Create("Canvas", 0);
        var panel = Ui.Box("Panel", root.Transform, 0, 0, 100, 100);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Ui.Box("Inner", panel.Transform, 0, 0, 50, 50);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.Color = new Color(1, 0, 0, 0.8f);

        Assert.Equal(0.5f, panel.EffectiveColor.A, 5);
        // The colour's own alpha is multiplied by both groups: 0.8 × 0.5 × 0.5 = 0.2. Red, green
        // and blue stay as they are.
        Assert.Equal(new Color(1, 0, 0, 0.2f), inner.EffectiveColor);
        Assert.Same(root.GetComponent<Canvas>(), inner.Canvas);
    }
}
