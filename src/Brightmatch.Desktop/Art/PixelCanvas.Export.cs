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
        var colour = new Vector3[_pixels.Length];
        var known = new bool[_pixels.Length];
        var mean = Vector4.Zero;
        for (var i = 0; i < _pixels.Length; i++)
        {
            var c = _pixels[i];
            mean += new Vector4(c.X, c.Y, c.Z, c.W);
            if (ToByte(c.W) == 0) continue;
            colour[i] = new Vector3(c.X, c.Y, c.Z) / c.W;
            known[i] = true;
        }
        Bleed(colour, known);
        var fallback = mean.W > 0f ? new Vector3(mean.X, mean.Y, mean.Z) / mean.W : Vector3.Zero;
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var c = known[i] ? colour[i] : fallback;
            bytes[i * 4] = ToByte(c.X);
            bytes[i * 4 + 1] = ToByte(c.Y);
            bytes[i * 4 + 2] = ToByte(c.Z);
            bytes[i * 4 + 3] = ToByte(_pixels[i].W);
        }
        return bytes;
    }

    private void Bleed(Vector3[] colour, bool[] known)
    {
        for (var pass = 0; pass < BleedPasses; pass++)
        {
            var grown = (bool[])known.Clone();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var i = y * Width + x;
                    if (known[i]) continue;
                    var sum = Vector3.Zero;
                    var count = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || !known[ny * Width + nx]) continue;
                            sum += colour[ny * Width + nx];
                            count++;
                        }
                    }
                    if (count == 0) continue;
                    colour[i] = sum / count;
                    grown[i] = true;
                }
            }
            Array.Copy(grown, known, known.Length);
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
