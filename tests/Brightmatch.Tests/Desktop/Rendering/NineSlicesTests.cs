using System.Numerics;
using Brightmatch.Desktop.Rendering;
using Raylib_cs;

namespace Brightmatch.Tests.Desktop.Rendering;

/// <summary>A sprite stretched by nine slices from a texture painted smaller than designed: its corners keep their
/// designed size on the screen and take only the texels they were painted in.</summary>
public sealed class NineSlicesTests
{
    [Fact]
    public void The_corners_take_the_margin_times_the_scale_in_texels_and_the_margin_on_the_screen()
    {
        Span<NineSlices.Slice> slices = stackalloc NineSlices.Slice[9];

        // a 128 × 128 panel painted at 0.75 (96 texels at 100, 40), drawn 400 × 200 with 32-pixel corners
        var count = NineSlices.Fill(slices, new Rectangle(100, 40, 96, 96), 0.75f, new Vector2(400, 200), 32f);

        Assert.Equal(9, count);
        var topLeft = slices[0];
        Assert.Equal(new Rectangle(100, 40, 24, 24), topLeft.Source);
        Assert.Equal((Vector2.Zero, new Vector2(32, 32)), (topLeft.Offset, topLeft.Size));
        var middle = slices[4];
        Assert.Equal(new Rectangle(124, 64, 48, 48), middle.Source);
        Assert.Equal((new Vector2(32, 32), new Vector2(336, 136)), (middle.Offset, middle.Size));
        var bottomRight = slices[8];
        Assert.Equal(new Rectangle(172, 112, 24, 24), bottomRight.Source);
        Assert.Equal((new Vector2(368, 168), new Vector2(32, 32)), (bottomRight.Offset, bottomRight.Size));
    }

    [Fact]
    public void A_box_no_wider_than_its_two_corners_has_no_middle_column()
    {
        Span<NineSlices.Slice> slices = stackalloc NineSlices.Slice[9];

        var count = NineSlices.Fill(slices, new Rectangle(0, 0, 64, 64), 0.5f, new Vector2(64, 200), 32f);

        Assert.Equal(6, count);
        foreach (var slice in slices[..count])
            Assert.Equal(32f, slice.Size.X);
    }
}
