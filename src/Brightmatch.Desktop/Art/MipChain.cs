namespace Brightmatch.Desktop.Art;

/// <summary>
/// The mip levels of an RGBA8 picture, built on the CPU beside the painting (the GPU driver's own mipmapping is slow
/// where OpenGL is rasterised in software): each level halves the one above (rounding down, at least one pixel) by
/// averaging 2 × 2 pixels, down to one pixel. The levels follow each other in one array, as Raylib uploads them.
/// </summary>
internal static class MipChain
{
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Room for a picture and its next <paramref name="levels"/> − 1 smaller levels; the picture is written
    /// into its start, then <see cref="FillLevels"/> makes the rest.</summary>
    public static byte[] Allocate(int width, int height, int levels)
    {
        var total = 0;
        for (int level = 0, w = width, h = height; level < levels; level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += w * h * 4;
        return new byte[total];
    }

    /// <summary>Halves the picture at the start of the chain into each of the levels after it.</summary>
    public static void FillLevels(byte[] chain, int width, int height, int levels)
    {
        var above = 0;
        var offset = width * height * 4;
        for (int level = 1, w = width, h = height; level < levels; level++)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(chain.AsSpan(above, w * h * 4), w, h, chain.AsSpan(offset, nw * nh * 4), nw, nh);
            above = offset;
            offset += nw * nh * 4;
            (w, h) = (nw, nh);
        }
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int nw, int nh)
    {
        // a side of one pixel is not halved: its pixel is taken twice
        var dx = width > 1 ? 1 : 0;
        var dy = height > 1 ? 1 : 0;
        for (var y = 0; y < nh; y++)
        {
            var top = y * (1 + dy) * width;
            var bottom = top + dy * width;
            for (var x = 0; x < nw; x++)
            {
                var left = x * (1 + dx);
                var right = left + dx;
                for (var c = 0; c < 4; c++)
                {
                    var sum = source[(top + left) * 4 + c] + source[(top + right) * 4 + c]
                        + source[(bottom + left) * 4 + c] + source[(bottom + right) * 4 + c];
                    target[(y * nw + x) * 4 + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
