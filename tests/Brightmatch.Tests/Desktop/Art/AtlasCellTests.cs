using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

/// <summary>A sprite's atlas cell: its pixels in the middle, its border repeated out to the cell's edges, and mip
/// levels that never take in a neighbour's pixels.</summary>
public sealed class AtlasCellTests
{
    private static byte[] Solid(int width, int height, byte r, byte g, byte b) =>
        [.. Enumerable.Range(0, width * height).SelectMany(_ => new[] { r, g, b, (byte)255 })];

    private static byte[] Pixel(byte[] rgba, int width, int x, int y) => rgba[((y * width + x) * 4)..((y * width + x) * 4 + 4)];

    [Fact]
    public void The_border_pixels_are_repeated_out_to_the_edges_of_the_cell()
    {
        // 2 × 2: red, green / blue, white; with a padding of 4 its cell is 12 × 12 and it sits at (4, 4)
        byte[] sprite = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];
        var layout = AtlasPacker.Pack([(2, 2)], 64, 4);

        var cell = AtlasCell.Build(sprite, layout.Slots[0], layout);

        Assert.Equal((12 * 12 + 6 * 6 + 3 * 3) * 4, cell.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(cell, 12, 0, 0));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(cell, 12, 4, 4));
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, Pixel(cell, 12, 11, 0));
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, Pixel(cell, 12, 5, 2));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, Pixel(cell, 12, 0, 11));
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, Pixel(cell, 12, 11, 11));
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, Pixel(cell, 12, 5, 8));
    }

    [Fact]
    public void The_mip_levels_of_a_page_equal_each_cell_s_own_so_no_level_mixes_neighbours()
    {
        (int, int)[] sizes = [(5, 3), (7, 6), (3, 9)];
        var layout = AtlasPacker.Pack(sizes, 64, 4);
        var pictures = new[] { Solid(5, 3, 250, 0, 0), Solid(7, 6, 0, 0, 250), Solid(3, 9, 0, 250, 0) };
        var cells = pictures.Select((p, i) => AtlasCell.Build(p, layout.Slots[i], layout)).ToArray();
        var page = layout.Pages[0];
        var whole = new byte[page.Width * page.Height * 4];
        for (var i = 0; i < cells.Length; i++)
        {
            var box = layout.Slots[i].Cell;
            for (var y = 0; y < box.Height; y++)
                cells[i].AsSpan(y * box.Width * 4, box.Width * 4).CopyTo(whole.AsSpan(((box.Y + y) * page.Width + box.X) * 4));
        }

        var chain = MipChain.Build(whole, page.Width, page.Height, layout.MipLevels);

        Assert.Equal(3, layout.MipLevels);
        for (var i = 0; i < cells.Length; i++)
        {
            var box = layout.Slots[i].Cell;
            int pageOffset = 0, cellOffset = 0;
            for (var level = 0; level < layout.MipLevels; level++)
            {
                var (pw, ph, cw, ch) = (page.Width >> level, page.Height >> level, box.Width >> level, box.Height >> level);
                for (var y = 0; y < ch; y++)
                    Assert.Equal(cells[i].AsSpan(cellOffset + y * cw * 4, cw * 4).ToArray(),
                        chain.AsSpan(pageOffset + (((box.Y >> level) + y) * pw + (box.X >> level)) * 4, cw * 4).ToArray());
                pageOffset += pw * ph * 4;
                cellOffset += cw * ch * 4;
            }
            // a solid sprite stays solid at every level: nothing of its neighbours came in
            Assert.Equal(pictures[i][..4], cells[i][^4..]);
        }
    }

    [Fact]
    public void A_sprite_on_a_page_of_its_own_keeps_its_whole_mip_chain()
    {
        var layout = AtlasPacker.Pack([(40, 20)], 32, 8);

        var cell = AtlasCell.Build(Solid(40, 20, 9, 9, 9), layout.Slots[0], layout);

        // 40 × 20, 20 × 10, 10 × 5, 5 × 2, 2 × 1, 1 × 1
        Assert.Equal((800 + 200 + 50 + 10 + 2 + 1) * 4, cell.Length);
        Assert.Equal(6, AtlasCell.LevelsOf(layout.Pages[0], layout));
    }
}
