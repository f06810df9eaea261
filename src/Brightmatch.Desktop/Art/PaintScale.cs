using Brightmatch.Platform;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// How much of a sprite's designed detail a window needs. The screens are laid out on 720 × 1280 reference units
/// scaled to the window, and the art is designed for that reference size or larger, so a window showing the
/// reference at three quarters needs three quarters of the pixels a side: painting more only fills the atlas page
/// with detail the mip levels average away. Rounded up to an eighth, so that a small resize keeps the painting.
/// </summary>
public static class PaintScale
{
    /// <summary>The least detail painted, however small the window.</summary>
    public const float Least = 0.5f;

    private const float Step = 0.125f;

    /// <summary>The detail for a window of that many pixels (the screen's, on a high-density one).</summary>
    public static float For(int width, int height)
    {
        var fit = MathF.Min(width / Canvas.ReferenceResolution.X, height / Canvas.ReferenceResolution.Y);
        return Math.Clamp(MathF.Ceiling(fit / Step - 1e-4f) * Step, Least, 1f);
    }

    /// <summary>The pixels a side of <paramref name="designed"/> takes at <paramref name="scale"/>, at least one.</summary>
    public static int Side(int designed, float scale) => Math.Max(1, (int)MathF.Ceiling(designed * scale - 1e-3f));
}
