using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// A premultiplied RGBA float image that shapes are painted onto with anti-aliased edges and "over" blending.
/// Painters work in their own design units: <see cref="Place"/> maps those units onto a part of the canvas, so a
/// picture designed at one size can be reused at another without resampling.
/// </summary>
public sealed partial class PixelCanvas
{
    private readonly Vector4[] _pixels;
    private Vector2 _offset;
    private float _scale = 1f;

    public PixelCanvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The canvas's bottom-right corner in the current design units (its size, for a canvas painted at a
    /// scale of its design).</summary>
    public Vector2 Extent => (new Vector2(Width, Height) - _offset) / _scale;

    /// <summary>The premultiplied colour of a pixel.</summary>
    public Vector4 this[int x, int y] => _pixels[y * Width + x];

    /// <summary>The straight colour of a pixel.</summary>
    public Rgba GetPixel(int x, int y)
    {
        var c = this[x, y];
        return c.W <= 0f ? Rgba.Transparent : new Rgba(c.X / c.W, c.Y / c.W, c.Z / c.W, c.W);
    }

    public void Fill(Shape shape, Rgba colour, float softness = 0f) => Fill(shape, Paint.Solid(colour), softness);

    /// <summary>
    /// Paints paint inside shape. The edge is blended over one pixel, or over softness design units for soft
    /// edges (shadows, glows); a pixel whose centre lies on the edge gets half coverage either way.
    /// </summary>
    public void Fill(Shape shape, Paint paint, float softness = 0f)
    {
        var width = MathF.Max(softness * _scale, 1f);
        var min = _offset + shape.Bounds.Min * _scale - new Vector2(width);
        var max = _offset + shape.Bounds.Max * _scale + new Vector2(width);
        int x0 = Math.Max(0, (int)MathF.Floor(min.X)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(max.X));
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(max.Y));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var local = (new Vector2(x + 0.5f, y + 0.5f) - _offset) / _scale;
                var coverage = Coverage(shape.Distance(local) * _scale, width);
                if (coverage > 0f) Blend(y * Width + x, paint.At(local) * coverage);
            }
        }
    }

    /// <summary>
    /// Maps design units onto the canvas: a point q is drawn at offset + q × scale (both in the current units)
    /// until the returned scope is disposed. Scopes nest.
    /// </summary>
    public IDisposable Place(Vector2 offset, float scale)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        var scope = new PlaceScope(this, _offset, _scale);
        _offset += offset * _scale;
        _scale *= scale;
        return scope;
    }

    internal static float Coverage(float distance, float width)
    {
        var t = Math.Clamp(0.5f - distance / width, 0f, 1f);
        return width <= 1f ? t : t * t * (3f - 2f * t);
    }

    private void Blend(int index, Vector4 source) => _pixels[index] = source + _pixels[index] * (1f - source.W);

    private sealed class PlaceScope(PixelCanvas canvas, Vector2 offset, float scale) : IDisposable
    {
        public void Dispose()
        {
            canvas._offset = offset;
            canvas._scale = scale;
        }
    }
}
