using System.Numerics;

namespace Brightmatch.Desktop.Rendering;

/// <summary>A rectangle of window pixels, edges included where a command may touch them.</summary>
internal readonly record struct ScreenBox(float Left, float Top, float Right, float Bottom)
{
    /// <summary>A pixel all round: bilinear filtering reaches that far past a sprite's edge.</summary>
    private const float Bleed = 1f;

    public bool Overlaps(in ScreenBox other) =>
        Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    public ScreenBox Union(in ScreenBox other) =>
        new(MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    /// <summary>The whole pixels of this box inside a clip (all of them when the clip is empty, meaning none), as a
    /// clip; null when none are.</summary>
    public ScreenClip? Within(ScreenClip clip)
    {
        var (left, top, right, bottom) = (MathF.Floor(Left), MathF.Floor(Top), MathF.Ceiling(Right), MathF.Ceiling(Bottom));
        if (!clip.IsEmpty)
            (left, top, right, bottom) = (MathF.Max(left, MathF.Floor(clip.X)), MathF.Max(top, MathF.Floor(clip.Y)),
                MathF.Min(right, MathF.Ceiling(clip.X + clip.Width)), MathF.Min(bottom, MathF.Ceiling(clip.Y + clip.Height)));
        return right > left && bottom > top ? new ScreenClip(left, top, right - left, bottom - top) : null;
    }

    /// <summary>Where a box of that size, offset from its centre and turned clockwise by that many degrees about the
    /// centre, can draw: the upright bounds of the turned box, cut to the command's clip.</summary>
    public static ScreenBox Around(in DrawCommand cmd, Vector2 min, Vector2 max)
    {
        var (sin, cos) = MathF.SinCos(cmd.Rotation * MathF.PI / 180f);
        var (left, top, right, bottom) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y)])
        {
            var x = cmd.Center.X + corner.X * cos - corner.Y * sin;
            var y = cmd.Center.Y + corner.X * sin + corner.Y * cos;
            (left, top, right, bottom) = (MathF.Min(left, x), MathF.Min(top, y), MathF.Max(right, x), MathF.Max(bottom, y));
        }
        var box = new ScreenBox(left - Bleed, top - Bleed, right + Bleed, bottom + Bleed);
        if (cmd.Clip.IsEmpty)
            return box;
        var clip = cmd.Clip;
        return new ScreenBox(MathF.Max(box.Left, clip.X), MathF.Max(box.Top, clip.Y),
            MathF.Min(box.Right, clip.X + clip.Width), MathF.Min(box.Bottom, clip.Y + clip.Height));
    }

    /// <summary>Where a sprite command can draw: its box (fills, slices and kept aspects draw inside it).</summary>
    public static ScreenBox OfSprite(in DrawCommand cmd) => Around(cmd, -cmd.Size / 2f, cmd.Size / 2f);
}
