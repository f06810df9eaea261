/*
 * Builds atlas cells from small canvases and compares their bytes with values known in advance.
 * Painted and Solid make the sprites, AtlasPacker.Pack decides where they go, and AtlasCell.Build
 * returns one array with the full-size cell first and its smaller levels behind it. Pixel cuts
 * single colours out of that array. The second test also puts the cells together into a page and
 * runs MipChain over it, so that both ways of making the levels can be compared byte for byte.
 */
using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

/// <summary>A sprite's atlas cell: its pixels in the middle, its border repeated out to the cell's edges, and mip
/// levels that never take in a neighbour's pixels.</summary>
public sealed class AtlasCellTests
{
    /// <summary>A canvas painted pixel by pixel with opaque colours whose channels are 0 or 1, so its bytes are exact.</summary>
    private static PixelCanvas Painted(int width, int height, Func<int, int, Rgba> colour)
    {
        var canvas = new PixelCanvas(width, height);
        // Paint is sampled at pixel centres, so truncating gives the pixel's indices: (3.5, 1.5)
        // becomes (3, 1).
        canvas.Flood(Paint.Of(p => colour((int)p.X, (int)p.Y)));
        return canvas;
    }

    private static PixelCanvas Solid(int width, int height, Rgba colour) => Painted(width, height, (_, _) => colour);

    /// <summary>
    /// Counts rows from the start of the array, so it only reads the full-size level; the smaller
    /// ones lie behind it with other widths.
    /// </summary>
    private static byte[] Pixel(byte[] rgba, int width, int x, int y) => rgba[((y * width + x) * 4)..((y * width + x) * 4 + 4)];

    [Fact]
    public void The_border_pixels_are_repeated_out_to_the_edges_of_the_cell()
    {
        // 2 × 2: red, green / blue, white; with a padding of 4 its cell is 12 × 12 and it sits at (4, 4)
        Rgba[] colours = [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(1f, 1f, 1f)];
        var sprite = Painted(2, 2, (x, y) => colours[y * 2 + x]);
        var layout = AtlasPacker.Pack([(2, 2)], 64, 4);

        var cell = AtlasCell.Build(sprite, layout.Slots[0], layout);

        // The levels are 12, 6 and 3 pixels wide, as a padding of 4 can be halved twice before it
        // is down to one pixel: 189 pixels, 756 bytes.
        Assert.Equal((12 * 12 + 6 * 6 + 3 * 3) * 4, cell.Length);
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(cell, 12, 0, 0));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(cell, 12, 4, 4));
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, Pixel(cell, 12, 11, 0));
        // Above the sprite in its right column: x = 5 is sprite column 1, and y = 2 takes the top
        // row, hence green.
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
        Rgba[] colours = [new(1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 1f, 0f)];
        var cells = colours.Select((c, i) => AtlasCell.Build(Solid(sizes[i].Item1, sizes[i].Item2, c), layout.Slots[i], layout)).ToArray();
        var page = layout.Pages[0];
        var whole = new byte[page.Width * page.Height * 4];
        for (var i = 0; i < cells.Length; i++)
        {
            var box = layout.Slots[i].Cell;
            for (var y = 0; y < box.Height; y++)
                cells[i].AsSpan(y * box.Width * 4, box.Width * 4).CopyTo(whole.AsSpan(((box.Y + y) * page.Width + box.X) * 4));
        }

        // The page's pixels must be in the chain before FillLevels runs, since the smaller levels
        // are computed from them.
        var chain = MipChain.Allocate(page.Width, page.Height, layout.MipLevels);
        whole.CopyTo(chain, 0);
        MipChain.FillLevels(chain, page.Width, page.Height, layout.MipLevels);

        Assert.Equal(3, layout.MipLevels);
        for (var i = 0; i < cells.Length; i++)
        {
            var box = layout.Slots[i].Cell;
            int pageOffset = 0, cellOffset = 0;
            for (var level = 0; level < layout.MipLevels; level++)
            {
                // The shifts lose nothing for the cells: their positions and sizes are multiples
                // of 4 and the level is at most 2.
                var (pw, ph, cw, ch) = (page.Width >> level, page.Height >> level, box.Width >> level, box.Height >> level);
                for (var y = 0; y < ch; y++)
                    Assert.Equal(cells[i].AsSpan(cellOffset + y * cw * 4, cw * 4).ToArray(),
                        chain.AsSpan(pageOffset + (((box.Y >> level) + y) * pw + (box.X >> level)) * 4, cw * 4).ToArray());
                pageOffset += pw * ph * 4;
                cellOffset += cw * ch * 4;
            }
            // a solid sprite stays solid at every level: nothing of its neighbours came in
            var c = colours[i];
            // The last four bytes are the bottom right pixel of the smallest level, at the cell's
            // very edge, where a neighbour's colour would get in first.
            Assert.Equal(new[] { (byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255 }, cells[i][^4..]);
        }
    }

    [Fact]
    public void A_sprite_on_a_page_of_its_own_keeps_its_whole_mip_chain()
    {
        // A width of 40 exceeds the page limit of 32, which forces the sprite onto its own texture
        // without padding.
        var layout = AtlasPacker.Pack([(40, 20)], 32, 8);

        var cell = AtlasCell.Build(Solid(40, 20, new Rgba(0f, 0f, 0f)), layout.Slots[0], layout);

        // 40 × 20, 20 × 10, 10 × 5, 5 × 2, 2 × 1, 1 × 1
        Assert.Equal((800 + 200 + 50 + 10 + 2 + 1) * 4, cell.Length);
        Assert.Equal(6, AtlasCell.LevelsOf(layout.Pages[0], layout));
    }
}
