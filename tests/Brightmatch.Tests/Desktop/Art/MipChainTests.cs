using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

/// <summary>Mip levels built on the CPU: each halves the one above (rounding down) by averaging 2 × 2 pixels, down to
/// one pixel, all in one array as the upload wants them.</summary>
public sealed class MipChainTests
{
    /// <summary>A picture whose pixels all have the same four channels, given row by row.</summary>
    private static byte[] Grey(params int[] values) => values.SelectMany(static v => Enumerable.Repeat((byte)v, 4)).ToArray();

    /// <summary>The whole chain of a picture.</summary>
    private static byte[] Build(byte[] picture, int width, int height)
    {
        var levels = MipChain.LevelCount(width, height);
        var chain = MipChain.Allocate(width, height, levels);
        picture.CopyTo(chain, 0);
        MipChain.FillLevels(chain, width, height, levels);
        return chain;
    }

    [Theory]
    [InlineData(4, 2, new[] { 4, 2, 2, 1, 1, 1 })]
    [InlineData(5, 3, new[] { 5, 3, 2, 1, 1, 1 })]
    [InlineData(1, 4, new[] { 1, 4, 1, 2, 1, 1 })]
    [InlineData(1, 1, new[] { 1, 1 })]
    public void The_chain_runs_down_to_one_pixel_with_each_side_halved_and_rounded_down(int width, int height, int[] sizes)
    {
        var levels = MipChain.LevelCount(width, height);
        var chain = MipChain.Allocate(width, height, levels);

        Assert.Equal(sizes.Length / 2, levels);
        Assert.Equal(Enumerable.Range(0, levels).Sum(i => sizes[2 * i] * sizes[2 * i + 1] * 4), chain.Length);
    }

    [Fact]
    public void Each_pixel_of_a_level_is_the_rounded_mean_of_four_above_it()
    {
        var picture = Grey(
            0, 10, 100, 200,
            20, 30, 100, 201);

        var chain = Build(picture, 4, 2);

        Assert.Equal(picture, chain[..32]);
        Assert.Equal(Grey(15, 150), chain[32..40]);
        // (15 + 150 + 15 + 150) / 4, a side of one pixel taken twice
        Assert.Equal(Grey(83), chain[40..44]);
    }

    [Fact]
    public void A_column_one_pixel_wide_is_halved_down_its_length()
    {
        var chain = Build(Grey(0, 100, 200, 255), 1, 4);

        Assert.Equal(Grey(50, 228), chain[16..24]);
        Assert.Equal(Grey(139), chain[24..28]);
    }
}
