using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

/// <summary>Sprites packed onto atlas pages: each inside its padded, aligned cell, cells apart and inside their page,
/// the same layout every time, a sprite too large for a page on a texture of its own.</summary>
public sealed class AtlasPackerTests
{
    public static TheoryData<(int, int)[], int, int> Sets => new()
    {
        { [(128, 128), (128, 128), (96, 96), (540, 540), (8, 8), (256, 40), (1, 1), (160, 80)], 1024, 8 },
        { [.. Enumerable.Range(1, 60).Select(i => (i * 7 % 90 + 1, i * 13 % 70 + 1))], 256, 4 },
        { [.. Enumerable.Repeat((100, 100), 30)], 512, 16 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_sprite_sits_in_its_own_padded_aligned_cell_inside_its_page((int, int)[] sizes, int page, int padding)
    {
        var layout = AtlasPacker.Pack(sizes, page, padding);

        Assert.Equal(sizes.Length, layout.Slots.Count);
        for (var i = 0; i < sizes.Length; i++)
        {
            var slot = layout.Slots[i];
            var (cell, sprite) = (slot.Cell, slot.Sprite);
            Assert.Equal(sizes[i], (sprite.Width, sprite.Height));
            Assert.True(sprite.X - cell.X >= padding && sprite.Y - cell.Y >= padding, $"sprite {i} has its padding on the left and top");
            Assert.True(cell.Right - sprite.Right >= padding && cell.Bottom - sprite.Bottom >= padding, $"sprite {i} has its padding on the right and bottom");
            Assert.All(new[] { cell.X, cell.Y, cell.Width, cell.Height, sprite.X, sprite.Y }, v => Assert.Equal(0, v % padding));
            var pageSize = layout.Pages[slot.Page];
            Assert.False(pageSize.Alone);
            Assert.True(new PixelBox(0, 0, pageSize.Width, pageSize.Height).Contains(cell), $"cell {i} lies inside its page");
            Assert.True(pageSize.Width <= page && pageSize.Height <= page);
            for (var j = 0; j < i; j++)
                Assert.False(layout.Slots[j].Page == slot.Page && layout.Slots[j].Cell.Overlaps(cell), $"cells {j} and {i} overlap");
        }
        Assert.All(layout.Pages, p => Assert.True(p.Width % padding == 0 && p.Height % padding == 0));
    }

    [Fact]
    public void The_same_sizes_give_the_same_layout()
    {
        (int, int)[] sizes = [(30, 40), (40, 30), (30, 40), (64, 64), (10, 90)];

        var first = AtlasPacker.Pack(sizes, 128, 8);
        var second = AtlasPacker.Pack([.. sizes], 128, 8);

        Assert.Equal(first.Slots, second.Slots);
        Assert.Equal(first.Pages, second.Pages);
    }

    [Fact]
    public void Sprites_that_do_not_fit_one_page_fill_as_many_as_needed()
    {
        // a 100 × 100 sprite takes a 120 × 120 cell: two a row and two rows on a 256 page, so ten need three pages
        var layout = AtlasPacker.Pack([.. Enumerable.Repeat((100, 100), 10)], 256, 8);

        Assert.Equal(3, layout.Pages.Count);
        Assert.Equal([4, 4, 2], layout.Slots.GroupBy(s => s.Page).Select(g => g.Count()));
    }

    [Fact]
    public void Short_cells_fill_the_room_beside_a_tall_one()
    {
        // cells of 120 × 248 and four of 120 × 120: two stacked beside the tall one and one more under each go on a
        // 240 × 368 page; shelves would leave the room under the second and third wasted
        var layout = AtlasPacker.Pack([(104, 232), (104, 104), (104, 104), (104, 104), (104, 104)], 1024, 8);

        var page = Assert.Single(layout.Pages);
        Assert.True(page.Width * page.Height <= 240 * 368, $"{page.Width} × {page.Height}");
    }

    [Theory]
    [InlineData(250, 10)]
    [InlineData(10, 300)]
    public void A_sprite_too_large_for_a_page_gets_a_texture_of_its_own(int width, int height)
    {
        var layout = AtlasPacker.Pack([(32, 32), (width, height), (16, 16)], 256, 8);

        var big = layout.Slots[1];
        Assert.Equal(new AtlasPage(width, height, Alone: true), layout.Pages[big.Page]);
        Assert.Equal(new PixelBox(0, 0, width, height), big.Sprite);
        Assert.Equal(layout.Slots[0].Page, layout.Slots[2].Page);
        Assert.False(layout.Pages[layout.Slots[0].Page].Alone);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_padding_must_be_a_power_of_two(int padding) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AtlasPacker.Pack([(4, 4)], 64, padding));
}
