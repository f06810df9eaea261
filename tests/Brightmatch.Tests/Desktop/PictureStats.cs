/*
 * Loads a screenshot through Raylib and walks its pixels once, either to gather overall figures or
 * to find the share close to one colour. Both ways ignore alpha. The image and its colour array
 * are unmanaged memory, released by separate calls once the figures are taken.
 */
using Raylib_cs;

namespace Brightmatch.Tests.Desktop;

/// <summary>Figures of a screenshot: its size, how many colours it has, a checksum, and its near-white pixels
/// (beams and flashes).</summary>
internal sealed record PictureStats(int Width, int Height, int DistinctColours, long Checksum, int BrightPixels)
{
    public static unsafe PictureStats Of(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib.LoadImage(path);
        try
        {
            var colours = Raylib.LoadImageColors(image);
            var distinct = new HashSet<int>();
            long checksum = 0;
            var bright = 0;
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                var c = colours[i];
                // One number per colour, red highest: (255, 128, 0) becomes 16744448.
                var packed = c.R << 16 | c.G << 8 | c.B;
                distinct.Add(packed);
                // Multiplying before adding makes the order count: pixels 1, 2 give 33, but 2, 1
                // give 63.
                checksum = checksum * 31 + packed;
                if (c.R > 235 && c.G > 235 && c.B > 235)
                    bright++;
            }
            Raylib.UnloadImageColors(colours);
            return new PictureStats(image.Width, image.Height, distinct.Count, checksum, bright);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>The share of a picture's pixels within <paramref name="tolerance"/> of a colour on each channel.</summary>
    public static unsafe double ShareNear(string path, byte r, byte g, byte b, int tolerance = 10)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var colours = Raylib.LoadImageColors(image);
            var near = 0;
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                var c = colours[i];
                // The limits are inclusive: with tolerance 10, a red of 100 accepts 90 to 110.
                if (Math.Abs(c.R - r) <= tolerance && Math.Abs(c.G - g) <= tolerance && Math.Abs(c.B - b) <= tolerance)
                    near++;
            }
            Raylib.UnloadImageColors(colours);
            // The cast comes before the division, which would otherwise drop the fraction.
            return (double)near / (image.Width * image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
