using System.Numerics;

namespace Brightmatch.Desktop.Art;

public sealed partial class PixelCanvas
{
    /// <summary>
    /// Draws another canvas over this one with its top-left corner at topLeft and scaled by scale (design
    /// units), averaging several bilinear taps per pixel when shrinking so fine detail does not shimmer.
    /// </summary>
    public void Draw(PixelCanvas source, Vector2 topLeft, float scale = 1f)
    {
        var toSource = 1f / (scale * _scale);
        var min = _offset + topLeft * _scale;
        var max = min + new Vector2(source.Width, source.Height) * scale * _scale;
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        var taps = Math.Clamp((int)MathF.Ceiling(toSource), 1, 6);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var sum = Vector4.Zero;
                for (var ty = 0; ty < taps; ty++)
                {
                    for (var tx = 0; tx < taps; tx++)
                    {
                        var p = new Vector2(x + (tx + 0.5f) / taps, y + (ty + 0.5f) / taps);
                        sum += source.Sample((p - min) * toSource);
                    }
                }
                var c = sum / (taps * taps);
                if (c.W > 0f) Blend(y * Width + x, c);
            }
        }
    }

    /// <summary>Bilinear sample at a point in pixel units; outside the canvas is transparent.</summary>
    private Vector4 Sample(Vector2 p)
    {
        float fx = p.X - 0.5f, fy = p.Y - 0.5f;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float ax = fx - ix, ay = fy - iy;
        var top = Vector4.Lerp(TexelOrClear(ix, iy), TexelOrClear(ix + 1, iy), ax);
        var bottom = Vector4.Lerp(TexelOrClear(ix, iy + 1), TexelOrClear(ix + 1, iy + 1), ax);
        return Vector4.Lerp(top, bottom, ay);
    }

    private Vector4 TexelOrClear(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? Vector4.Zero : _pixels[y * Width + x];
}
