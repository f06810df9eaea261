using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>Whether a box drawn on the screen falls wholly outside the window, or would not show at all.</summary>
internal static class ScreenCull
{
    /// <summary>Whether a tint is too faint to change a pixel (less than half a step of 255): such a command is left
    /// out, so that a glow faded to nothing neither costs its fill nor counts as the screen moving.</summary>
    public static bool IsInvisible(Color tint) => tint.A < 0.5f / 255f;

    /// <param name="center">Centre in window pixels.</param>
    /// <param name="size">Width and height in window pixels before rotation.</param>
    /// <param name="degrees">Rotation on screen.</param>
    public static bool IsOutside(Vector2 center, Vector2 size, float degrees)
    {
        var half = size / 2f;
        if (degrees != 0f)
        {
            // the rotated box's bounds
            var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
            half = new Vector2(
                MathF.Abs(half.X * cos) + MathF.Abs(half.Y * sin),
                MathF.Abs(half.X * sin) + MathF.Abs(half.Y * cos));
        }
        return center.X + half.X < 0f || center.X - half.X > Screen.Width
            || center.Y + half.Y < 0f || center.Y - half.Y > Screen.Height;
    }
}
