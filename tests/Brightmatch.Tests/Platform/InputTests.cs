/*
 * Checks how scripted input turns into the per-frame answers of Input. The tests feed keys,
 * pointer and gamepad buttons to the fixture's input, call Step for one frame, and then read the
 * down, held and up flags. The flags describe the current frame, so they have to be read after one
 * Step and before the next. A press and release that both fall between two frames are spread over
 * the following frames, so that neither is lost.
 */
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
        // The press frame reports down and held together; the release waits for the next frame,
        // although the tap was complete before the first.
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
        // Down belongs to the first frame alone; held goes on until the release.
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

    [Fact]
    public void Two_clicks_between_frames_are_two_clicks_in_their_order_and_places()
    {
        _f.Input.PressPointer(new Vector2(10, 20));
        _f.Input.ReleasePointer();
        _f.Input.PressPointer(new Vector2(300, 400));
        _f.Input.ReleasePointer();

        var seen = new List<(bool Down, bool Up, Vector2 At)>();
        // Two clicks make four changes, one a frame, and the fifth frame shows that nothing is
        // left over. The pointer stays at (10, 20) for the first release and moves only with the
        // second press.
        for (var i = 0; i < 5; i++)
        {
            _f.Step();
            seen.Add((Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0), Input.MousePosition));
        }

        Assert.Equal(
            [(true, false, new Vector2(10, 20)), (false, true, new Vector2(10, 20)), (true, false, new Vector2(300, 400)),
             (false, true, new Vector2(300, 400)), (false, false, new Vector2(300, 400))],
            seen);
    }

    [Theory]
    [InlineData(GamepadButton.DpadUp, KeyCode.Up)]
    [InlineData(GamepadButton.DpadDown, KeyCode.Down)]
    [InlineData(GamepadButton.DpadLeft, KeyCode.Left)]
    [InlineData(GamepadButton.DpadRight, KeyCode.Right)]
    [InlineData(GamepadButton.A, KeyCode.Return)]
    [InlineData(GamepadButton.B, KeyCode.Escape)]
    [InlineData(GamepadButton.Start, KeyCode.Pause)]
    public void A_gamepad_button_reads_as_its_key(GamepadButton button, KeyCode key)
    {
        // Held over two frames, so that down is seen to end while held goes on.
        _f.Input.HoldButton(button);
        _f.Step();
        Assert.Equal((true, true, false), Key(key));
        _f.Step();
        Assert.Equal((false, true, false), Key(key));
        _f.Input.ReleaseButton(button);
        _f.Step();
        Assert.Equal((false, false, true), Key(key));
    }

    [Fact]
    public void A_gamepad_button_pressed_and_let_go_between_frames_is_still_a_press()
    {
        _f.Input.HoldButton(GamepadButton.A);
        // Both changes come before the first Step, so the release must be put off by a frame for
        // the press to be seen.
        _f.Input.ReleaseButton(GamepadButton.A);
        _f.Step();
        Assert.Equal((true, true, false), Key(KeyCode.Return));
        _f.Step();
        Assert.Equal((false, false, true), Key(KeyCode.Return));
    }
}
