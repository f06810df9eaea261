/*
 * Tests MapCamera: how it keeps the view inside the map's bounds, and how a drag and the glide
 * after it move it. The constructor sets up a camera with a view 10 units high and bounds 8 units
 * wide and 45 high, and tests replace the bounds or the window size where they need others.
 * SetPosition is clamped at once, whereas drags need a step after every pointer change, because
 * the camera reads the pointer once a frame.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class MapCameraTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly MapCamera _mapCamera;

    public MapCameraTests()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        // a 540 × 960 window: the view is 10 units high and 5.625 wide
        camera.OrthographicSize = 5f;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        _mapCamera = camera.GameObject.AddComponent<MapCamera>();
        _mapCamera.Bounds = new MapBounds(-4f, -5f, 4f, 40f);
    }

    public void Dispose() => _f.Dispose();

    private Vector3 Position => _mapCamera.Transform.Position;

    [Theory]
    // x, y asked; bounds left, bottom, right, top; x, y given
    [InlineData(0f, 10f, -4f, -5f, 4f, 40f, 0f, 10f)]
    [InlineData(-9f, -9f, -4f, -5f, 4f, 40f, -1.1875f, 0f)]
    [InlineData(9f, 99f, -4f, -5f, 4f, 40f, 1.1875f, 35f)]
    // a view taller and wider than the bounds ends up against the top and right edges
    [InlineData(0f, 0f, -2f, 0f, 2f, 6f, -0.8125f, 1f)]
    [InlineData(0f, 50f, -2f, 0f, 2f, 6f, -0.8125f, 1f)]
    public void The_view_is_clamped_into_the_bounds_and_the_depth_stays(float x, float y, float left, float bottom, float right, float top,
        float clampedX, float clampedY)
    {
        _mapCamera.Bounds = new MapBounds(left, bottom, right, top);
        // The centre stays half a view from each edge: −4 + 2.8125 = −1.1875 on the left, −5 + 5 =
        // 0 at the bottom and 40 − 5 = 35 at the top. With the small bounds the right edge
        // decides, 2 − 2.8125 = −0.8125. The depth of 3 passed in is ignored.
        _mapCamera.SetPosition(new Vector3(x, y, 3f));
        Assert.Equal(clampedX, Position.X, 4);
        Assert.Equal(clampedY, Position.Y, 4);
        Assert.Equal(-10f, Position.Z);
    }

    [Theory]
    // a wide window sees the map through a 3 : 5 column: 6 units across a 10-unit-high view, whatever the width
    [InlineData(1200, 700, 1f)]
    [InlineData(1920, 1080, 1f)]
    // a narrower one sees it through the whole window
    [InlineData(400, 900, 1.7778f)]
    public void The_clamp_keeps_the_portrait_view_inside_the_bounds_in_any_window(int width, int height, float clampedX)
    {
        (_f.Input.ScreenWidth, _f.Input.ScreenHeight) = (width, height);
        // Lets the camera take up the new window size before positions are clamped.
        _f.Step();
        _mapCamera.SetPosition(new Vector3(-9f, 10f, 0f));
        // Half of the 6-unit column leaves 4 − 3 = 1. A 400 × 900 window shows 10 × 400 / 900 =
        // 4.444 units, which leaves 4 − 2.222 = 1.778.
        Assert.Equal(-clampedX, Position.X, 3);
        _mapCamera.SetPosition(new Vector3(9f, 10f, 0f));
        Assert.Equal(clampedX, Position.X, 3);
    }

    [Fact]
    public void A_drag_moves_the_map_with_the_pointer_and_a_quick_release_glides_on_and_slows()
    {
        _mapCamera.SetPosition(new Vector3(0f, 10f, 0f));
        _f.Input.PressPointer(new Vector2(270f, 300f));
        _f.Step();
        // 96 pixels down is one world unit: the camera goes up by one to keep the map under the finger
        _f.Input.MovePointer(new Vector2(270f, 396f));
        _f.Step();
        Assert.Equal(11f, Position.Y, 3);

        _f.Input.ReleasePointer();
        var speeds = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            var before = Position.Y;
            _f.Step();
            // The distance covered in one frame serves as the speed, since frames have equal
            // length.
            speeds.Add(Position.Y - before);
        }
        Assert.True(speeds[0] > 0f, "the map glides on after a quick release");
        Assert.True(speeds[^1] < speeds[0] / 4f, "the glide slows down");
        // No frame may move further than the one before, so the glide cannot speed up again on its
        // way.
        Assert.True(speeds.Zip(speeds.Skip(1)).All(p => p.Second <= p.First));
    }

    [Fact]
    public void A_finger_that_rests_before_letting_go_leaves_no_glide()
    {
        _mapCamera.SetPosition(new Vector3(0f, 10f, 0f));
        _f.Input.PressPointer(new Vector2(270f, 300f));
        _f.Step();
        _f.Input.MovePointer(new Vector2(270f, 396f));
        _f.Step();
        // This extra frame without movement is the rest, and it is what separates this case from
        // the quick release.
        _f.Step();
        _f.Input.ReleasePointer();
        _f.Run(1f);
        Assert.Equal(11f, Position.Y, 3);
    }

    [Fact]
    public void A_drag_cannot_take_the_view_past_the_top_of_the_map()
    {
        _mapCamera.SetPosition(new Vector3(0f, 34f, 0f));
        _f.Input.PressPointer(new Vector2(270f, 100f));
        _f.Step();
        _f.Input.MovePointer(new Vector2(270f, 900f));
        _f.Step();
        // 800 pixels would be 8.33 units and take the camera to 42.33, but the top edge holds it
        // at 35.
        Assert.Equal(35f, Position.Y, 3);
    }

    [Fact]
    public void A_drag_over_a_menu_leaves_the_map_where_it_is()
    {
        var menu = Canvas.Create("CanvasGlobal", 20).Transform;
        // The backdrop fills the canvas, so the press lands on the menu instead of the map.
        Brightmatch.Content.UiKit.Fill("Backdrop", menu, "white", Color.Black);
        _mapCamera.SetPosition(new Vector3(0f, 10f, 0f));
        _f.Input.PressPointer(new Vector2(270f, 300f));
        _f.Step();
        _f.Input.MovePointer(new Vector2(270f, 396f));
        _f.Step();
        _f.Input.ReleasePointer();
        // The extra second would also reveal a glide started by the release.
        _f.Run(1f);
        Assert.Equal(10f, Position.Y, 3);
    }
}
