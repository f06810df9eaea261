using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

internal enum DrawKind
{
    Sprite,
    Text,
}

internal enum FillKind
{
    None,
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>One thing to draw, in window pixels. Filled at the engine's render point, drawn after the step.</summary>
internal struct DrawCommand
{
    public DrawKind Kind;
    public string? Sprite;
    public string? Text;
    public Vector2 Center;
    public Vector2 Size;
    /// <summary>Clockwise degrees on screen.</summary>
    public float Rotation;
    public Color Tint;
    public bool FlipX;
    public bool FlipY;
    public bool Sliced;
    public bool PreserveAspect;
    public bool WordWrap;
    public FillKind Fill;
    public float FillAmount;
    public float FontSize;
    public Color Outline;
    public float OutlineWidth;
    /// <summary>Text alignment inside the box: x and y in 0 (left/top) .. 1 (right/bottom).</summary>
    public Vector2 Align;
    /// <summary>Window pixels the command may draw into (x, y, width, height); empty when it is not clipped.</summary>
    public ScreenClip Clip;
}

/// <summary>A scissor rectangle in window pixels, origin top left.</summary>
internal readonly record struct ScreenClip(float X, float Y, float Width, float Height)
{
    public bool IsEmpty => Width <= 0f || Height <= 0f;
}
