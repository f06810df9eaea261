using System.Numerics;

namespace Brightmatch.Desktop.Art;

public sealed partial class PixelCanvas
{
    private const int BleedPasses = 4;

    /// <summary>
    /// Straight-alpha RGBA bytes, row by row from the top. Fully transparent pixels take the colour of their
    /// nearest painted neighbours (alpha stays 0) so that bilinear filtering and mipmaps never pull a dark fringe
    /// from the empty black around a shape.
    /// </summary>
    public byte[] ToRgba8()
    {
        var bytes = new byte[_pixels.Length * 4];
        Export((Vector4[])_pixels.Clone(), bytes, Width * 4);
        return bytes;
    }

    /// <summary>
    /// The bytes of <see cref="ToRgba8"/> written into a larger picture, each row <paramref name="stride"/> bytes
    /// after the one above. The conversion works in the canvas's own pixels instead of a copy of them, so the canvas
    /// is spent: it is not to be painted or read afterwards.
    /// </summary>
    internal void SpendInto(Span<byte> target, int stride) => Export(_pixels, target, stride);

    /// <summary>
    /// Converts premultiplied pixels to straight bytes, with <paramref name="work"/> holding the straight colours
    /// as it goes. A transparent pixel that takes its neighbours' colour in bleed pass p is marked with alpha −p: it
    /// counts as painted from the next pass on, and its byte's alpha is still 0.
    /// </summary>
    private void Export(Span<Vector4> work, Span<byte> target, int stride)
    {
        var mean = Vector4.Zero;
        for (var i = 0; i < work.Length; i++)
        {
            var c = work[i];
            mean += c;
            if (ToByte(c.W) != 0)
                work[i] = new Vector4(AsColour(c) / c.W, c.W);
        }
        for (var pass = 1; pass <= BleedPasses; pass++)
            Bleed(work, pass);
        var fallback = mean.W > 0f ? AsColour(mean) / mean.W : Vector3.Zero;
        for (var y = 0; y < Height; y++)
        {
            var row = target.Slice(y * stride, Width * 4);
            for (var x = 0; x < Width; x++)
            {
                var pixel = work[y * Width + x];
                var c = PaintedBefore(pixel.W, BleedPasses + 1) ? AsColour(pixel) : fallback;
                row[x * 4] = ToByte(c.X);
                row[x * 4 + 1] = ToByte(c.Y);
                row[x * 4 + 2] = ToByte(c.Z);
                row[x * 4 + 3] = ToByte(pixel.W);
            }
        }
    }

    /// <summary>Gives each pixel still without a colour the mean straight colour of its neighbours that had one
    /// before this pass.</summary>
    private void Bleed(Span<Vector4> colour, int pass)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = y * Width + x;
                if (PaintedBefore(colour[i].W, pass)) continue;
                var sum = Vector3.Zero;
                var count = 0;
                for (var dy = -1; dy <= 1; dy++)
                {
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || !PaintedBefore(colour[ny * Width + nx].W, pass)) continue;
                        sum += AsColour(colour[ny * Width + nx]);
                        count++;
                    }
                }
                if (count == 0) continue;
                colour[i] = new Vector4(sum / count, -pass);
            }
        }
    }

    /// <summary>Whether a pixel with this alpha (or bleed mark) had a colour before bleed pass <paramref name="pass"/>.</summary>
    private static bool PaintedBefore(float alpha, int pass) => alpha < 0f ? -alpha < pass : ToByte(alpha) != 0;

    private static Vector3 AsColour(Vector4 c) => new(c.X, c.Y, c.Z);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
