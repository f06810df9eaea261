using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>Whether a box drawn on the screen falls wholly outside the window.</summary>
internal static class ScreenCull
{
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
