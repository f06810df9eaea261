/*
 * Exercises the two stages of showing a downloaded picture: decoding its bytes into an image, and
 * telling downloaded names from other sprite names. xUnit builds a new instance for each test, so
 * each gets its own engine fixture, disposed afterwards. The log read by the failure test belongs
 * to that fixture.
 */
using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;
using Brightmatch.Services;
using Raylib_cs;

namespace Brightmatch.Tests.Desktop.Rendering;

/// <summary>A downloaded picture is drawn from its own texture, decoded over its image's rectangle.</summary>
[Collection(EngineCollection.Name)]
public sealed class DownloadedTexturesTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_picture_is_decoded_to_the_size_of_its_image_in_its_own_colours()
    {
        // 2 × 1 pixels: red, then blue
        var png = PngEncoder.Encode([255, 0, 0, 0, 0, 255], 2, 1, 3);

        var image = DownloadedTextures.Decode(new DownloadedSprite("icon_1", png, 8, 4));

        // Checked before the try block, because both the block and its cleanup read image.Value,
        // which throws on null.
        Assert.NotNull(image);
        try
        {
            Assert.Equal((8, 4), (image.Value.Width, image.Value.Height));
            // Columns 0 and 7 are the far ends of the widened picture, furthest from the red and
            // blue seam, where scaling may mix the colours.
            var (left, right) = (Raylib.GetImageColor(image.Value, 0, 2), Raylib.GetImageColor(image.Value, 7, 2));
            Assert.Equal((255, 0, 0), (left.R, left.G, left.B));
            Assert.Equal((0, 0, 255), (right.R, right.G, right.B));
        }
        finally
        {
            // The image's pixels are native memory that the garbage collector does not free.
            Raylib.UnloadImage(image.Value);
        }
    }

    [Fact]
    public void Bytes_that_are_no_picture_are_not_shown_and_logged()
    {
        Assert.Null(DownloadedTextures.Decode(new DownloadedSprite("icon_2", [0x89, 0x50, 0x4E, 0x47, 1, 2, 3], 8, 4)));
        Assert.True(_f.Log.Contains("\"icon_2\" cannot be decoded"));
    }

    [Fact]
    public void A_downloaded_picture_is_drawn_from_here_and_a_painted_sprite_is_not()
    {
        using var downloads = new DownloadedTextures();
        DownloadedSprites.Register(new DownloadedSprite("icon_3", PngEncoder.Encode([1, 2, 3], 1, 1, 3), 4, 4));

        Assert.True(downloads.Has("icon_3"));
        Assert.False(downloads.Has("button_green"));
    }
}
