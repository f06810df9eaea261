using Raylib_cs;

namespace Brightmatch.Desktop.Art;

/// <summary>Lends a canvas to Raylib as an RGBA8 <see cref="Image"/> without copying it into native memory.</summary>
internal static class CanvasImage
{
    public static unsafe T Use<T>(PixelCanvas canvas, Func<Image, T> use)
    {
        var bytes = canvas.ToRgba8();
        fixed (byte* data = bytes)
        {
            var image = new Image
            {
                Data = data,
                Width = canvas.Width,
                Height = canvas.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return use(image);
        }
    }
}
