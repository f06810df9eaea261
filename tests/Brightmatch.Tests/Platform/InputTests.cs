using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class InputTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private (bool Down, bool Held, bool Up) Key(KeyCode key) => (Input.GetKeyDown(key), Input.GetKey(key), Input.GetKeyUp(key));

    [Fact]
    public void A_key_tapped_between_frames_is_pressed_held_and_then_released()
    {
        _f.Input.TapKey(KeyCode.Escape);
        _f.Step();
        Assert.Equal((true, true, false), Key(KeyCode.Escape));
        _f.Step();
        Assert.Equal((false, false, true), Key(KeyCode.Escape));
        _f.Step();
        Assert.Equal((false, false, false), Key(KeyCode.Escape));
    }

    [Fact]
    public void A_held_key_is_pressed_once_and_released_when_let_go()
    {
        _f.Input.HoldKey(KeyCode.W);
        _f.Step();
        Assert.Equal((true, true, false), Key(KeyCode.W));
        _f.Step();
        Assert.Equal((false, true, false), Key(KeyCode.W));
        _f.Input.ReleaseKey(KeyCode.W);
        _f.Step();
        Assert.Equal((false, false, true), Key(KeyCode.W));
    }

    [Fact]
    public void A_click_shorter_than_a_frame_is_a_press_then_a_release()
    {
        _f.Input.PressPointer(new Vector2(10, 20));
        _f.Input.ReleasePointer();
        _f.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(10, 20), Input.MousePosition);
        _f.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.False(Input.GetMouseButton(0));
    }
}
