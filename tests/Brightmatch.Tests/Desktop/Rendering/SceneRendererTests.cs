using System.Numerics;
using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;
using Brightmatch.Tests.Platform.UI;

namespace Brightmatch.Tests.Desktop.Rendering;

/// <summary>
/// The draw list of a frame: world sprites in sorting order, then depth, then hierarchy order, and nothing that lies
/// wholly outside the 540 × 960 window. The camera shows 10 world units top to bottom: 96 pixels a unit, the window
/// 5.625 units wide, centred on the origin.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SceneRendererTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly DrawList _list = new();

    public SceneRendererTests() => new GameObject("Main Camera").AddComponent<Camera>().OrthographicSize = 5f;

    public void Dispose() => _f.Dispose();

    private static SpriteRenderer Sprite(string name, Vector3 at, Transform? parent = null, float width = 1f, float height = 1f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.Transform.LocalPosition = at;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = name;
        sprite.Size = new Vector2(width, height);
        return sprite;
    }

    private string[] Drawn()
    {
        new SceneRenderer(_list).Render(_f.Engine);
        return _list.Items.ToArray().Select(static c => c.Sprite ?? c.Text ?? "").ToArray();
    }

    [Fact]
    public void Sprites_wholly_outside_the_window_are_left_out_and_those_reaching_into_it_are_kept()
    {
        Sprite("centre", Vector3.Zero);
        // the window's edges are at x = ±2.8125 and y = ±5
        Sprite("left", new Vector3(-3.4f, 0f, 0f));
        Sprite("right", new Vector3(3.4f, 0f, 0f));
        Sprite("above", new Vector3(0f, 5.6f, 0f));
        Sprite("below", new Vector3(0f, -5.6f, 0f));
        Sprite("edge", new Vector3(3.2f, 0f, 0f));
        // centred outside, but its length turned upright reaches down into the window
        Sprite("turned", new Vector3(0f, 6f, 0f), width: 4f, height: 0.2f).Transform.LocalRotation = 90f;
        // inside, moved out by its parent
        var far = new GameObject("far");
        far.Transform.LocalPosition = new Vector3(0f, 40f, 0f);
        Sprite("child", Vector3.Zero, far.Transform);

        Assert.Equal(["centre", "edge", "turned"], Drawn());
    }

    [Fact]
    public void Sprites_are_drawn_by_sorting_order_then_depth_in_the_world_then_hierarchy_order()
    {
        Sprite("far", new Vector3(0f, 0f, 3f));
        Sprite("first", Vector3.Zero);
        Sprite("second", Vector3.Zero);
        // in front of the others only through its parent's depth
        var parent = new GameObject("parent");
        parent.Transform.LocalPosition = new Vector3(0f, 0f, -2f);
        Sprite("near-by-parent", new Vector3(0f, 0f, 1f), parent.Transform);
        Sprite("on-top", new Vector3(0f, 0f, -5f)).SortingOrder = 1;

        Assert.Equal(["near-by-parent", "first", "second", "far", "on-top"], Drawn());
    }

    [Fact]
    public void Canvas_graphics_outside_the_window_are_left_out()
    {
        var canvas = Canvas.Create("CanvasTest", sortingOrder: 0);
        Ui.Box("inside", canvas.Transform, 100f, 100f, 50f, 50f).Sprite = "inside";
        Ui.Box("off-left", canvas.Transform, -300f, 100f, 50f, 50f).Sprite = "off-left";
        Ui.Box("off-top", canvas.Transform, 100f, 1400f, 50f, 50f).Sprite = "off-top";
        Ui.Box("straddling", canvas.Transform, -25f, 100f, 50f, 50f).Sprite = "straddling";
        _f.Step();

        Assert.Equal(["inside", "straddling"], Drawn());
    }
}
