namespace Brightmatch.Platform;

/// <summary>A gamepad plays as the keyboard does: the d-pad is the arrows, A is Enter, B the back key, Start pause.</summary>
public static class GamepadKeys
{
    public static KeyCode KeyFor(GamepadButton button) => button switch
    {
        GamepadButton.DpadUp => KeyCode.Up,
        GamepadButton.DpadDown => KeyCode.Down,
        GamepadButton.DpadLeft => KeyCode.Left,
        GamepadButton.DpadRight => KeyCode.Right,
        GamepadButton.A => KeyCode.Return,
        GamepadButton.B => KeyCode.Escape,
        GamepadButton.Start => KeyCode.Pause,
        _ => KeyCode.None,
    };
}
