namespace Brightmatch.Platform;

/// <summary>The gamepad buttons the game reads; the left stick counts as the d-pad.</summary>
public enum GamepadButton
{
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    /// <summary>The bottom face button (A on most pads).</summary>
    A,
    /// <summary>The right face button (B on most pads).</summary>
    B,
    Start,
}
