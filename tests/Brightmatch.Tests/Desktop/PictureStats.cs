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
                var packed = c.R << 16 | c.G << 8 | c.B;
                distinct.Add(packed);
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
}
