using System.Numerics;
using Raylib_cs;

namespace Brightmatch.Desktop.Rendering;

/// <summary>
/// A sprite drawn in nine slices: its corners at <c>margin</c> screen pixels, its edges and middle stretched between
/// them, from a texture painted at a scale of the sprite's design, so that its corners take <c>margin</c> × scale
/// texels. (Raylib's own nine-patch takes as many texels as it draws pixels.)
/// </summary>
internal static class NineSlices
{
    /// <summary>One slice: where on the texture, and its place in the drawn box (from the box's top-left corner).</summary>
    public readonly record struct Slice(Rectangle Source, Vector2 Offset, Vector2 Size);

    /// <summary>Writes the slices with room on the screen into <paramref name="into"/> (nine at most) and returns how many.</summary>
    public static int Fill(Span<Slice> into, Rectangle source, float scale, Vector2 size, float margin)
    {
        var texels = margin * scale;
        Span<float> sx = [source.X, source.X + texels, source.X + source.Width - texels, source.X + source.Width];
        Span<float> sy = [source.Y, source.Y + texels, source.Y + source.Height - texels, source.Y + source.Height];
        Span<float> dx = [0f, margin, size.X - margin, size.X];
        Span<float> dy = [0f, margin, size.Y - margin, size.Y];
        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var drawn = new Vector2(dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                if (drawn.X <= 0f || drawn.Y <= 0f)
                    continue;
                into[count++] = new Slice(new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]),
                    new Vector2(dx[column], dy[row]), drawn);
            }
        }
        return count;
    }
}
