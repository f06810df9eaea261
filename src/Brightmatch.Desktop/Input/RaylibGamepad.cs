/*
 * Turns the polled state of one gamepad into held buttons and new presses. Each Sample rebuilds
 * the held set from the buttons and the left stick, then compares it with the set from the sample
 * before to find what has just gone down. CopyHeld gives out the state of the latest Sample, so it
 * is only as fresh as that call.
 */
using Raylib_cs;
using Pad = Raylib_cs.GamepadButton;

namespace Brightmatch.Desktop.Input;

/// <summary>The first gamepad through Raylib: its d-pad, or the left stick pushed past half way, and A, B and Start.</summary>
internal sealed class RaylibGamepad
{
    private const int Pad0 = 0;
    private const float StickThreshold = 0.5f;

    private static readonly (Platform.GamepadButton Button, Pad Raylib)[] Buttons =
    [
        (Platform.GamepadButton.DpadUp, Pad.LeftFaceUp), (Platform.GamepadButton.DpadDown, Pad.LeftFaceDown),
        (Platform.GamepadButton.DpadLeft, Pad.LeftFaceLeft), (Platform.GamepadButton.DpadRight, Pad.LeftFaceRight),
        (Platform.GamepadButton.A, Pad.RightFaceDown), (Platform.GamepadButton.B, Pad.RightFaceRight),
        (Platform.GamepadButton.Start, Pad.MiddleRight),
    ];

    private readonly HashSet<Platform.GamepadButton> _held = [];
    private readonly HashSet<Platform.GamepadButton> _was = [];

    /// <summary>Reads the pad; buttons that went down since the last read are added to <paramref name="pressed"/>.</summary>
    public void Sample(HashSet<Platform.GamepadButton> pressed)
    {
        // The old state has to be copied before it is cleared, or every held button would count as
        // a new press on each read.
        _was.Clear();
        _was.UnionWith(_held);
        _held.Clear();
        // Without a pad the held set stays empty, so a button still down when the pad returns
        // counts as pressed again.
        if (Raylib.IsGamepadAvailable(Pad0))
        {
            foreach (var (button, raylib) in Buttons)
                if (Raylib.IsGamepadButtonDown(Pad0, raylib))
                    _held.Add(button);
            // Stick and d-pad share the held set: pushing the stick left while d-pad left is down
            // adds no second press.
            Stick(Raylib.GetGamepadAxisMovement(Pad0, GamepadAxis.LeftX), Platform.GamepadButton.DpadLeft, Platform.GamepadButton.DpadRight);
            Stick(Raylib.GetGamepadAxisMovement(Pad0, GamepadAxis.LeftY), Platform.GamepadButton.DpadUp, Platform.GamepadButton.DpadDown);
        }
        // Presses are only added, so they pile up over several samples until the caller clears the
        // set.
        foreach (var button in _held)
            if (!_was.Contains(button))
                pressed.Add(button);
    }

    public void CopyHeld(HashSet<Platform.GamepadButton> into)
    {
        into.Clear();
        into.UnionWith(_held);
    }

    private void Stick(float value, Platform.GamepadButton negative, Platform.GamepadButton positive)
    {
        // The threshold itself counts: -0.5 holds the negative direction, 0.5 the positive, and
        // 0.49 neither.
        if (value <= -StickThreshold)
            _held.Add(negative);
        else if (value >= StickThreshold)
            _held.Add(positive);
    }
}
