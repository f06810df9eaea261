using Raylib_cs;

namespace Brightmatch.Desktop.Art;

/// <summary>Lends RGBA8 pixels (a canvas, or a picture with its mip levels) to Raylib as an <see cref="Image"/> without
/// copying them into native memory.</summary>
internal static class CanvasImage
{
    public static T Use<T>(PixelCanvas canvas, Func<Image, T> use) => Use(canvas.ToRgba8(), canvas.Width, canvas.Height, 1, use);

    /// <param name="rgba">The picture, followed by its smaller levels when <paramref name="mipmaps"/> is above 1.</param>
    public static unsafe T Use<T>(byte[] rgba, int width, int height, int mipmaps, Func<Image, T> use)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = mipmaps,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return use(image);
        }
    }
}
