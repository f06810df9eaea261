namespace Brightmatch.Desktop.Art;

/// <summary>
/// A painted sprite made ready for its place in the atlas: on a shared page its pixels in the middle of its cell with
/// the border pixels repeated out to the cell's edges, followed by the cell's mip levels; on a page of its own the
/// sprite with its whole mip chain. The sprite's bytes go straight into the chain (no picture of their own), so a
/// bake leaves little more garbage than its canvas.
/// </summary>
internal static class AtlasCell
{
    /// <param name="sprite">The painted sprite, as large as the slot's sprite rectangle; it is spent.</param>
    public static byte[] Build(PixelCanvas sprite, AtlasSlot slot, AtlasLayout layout)
    {
        var cell = slot.Cell;
        var levels = LevelsOf(layout.Pages[slot.Page], layout);
        var chain = MipChain.Allocate(cell.Width, cell.Height, levels);
        var stride = cell.Width * 4;
        sprite.SpendInto(chain.AsSpan((slot.Sprite.Y - cell.Y) * stride + (slot.Sprite.X - cell.X) * 4), stride);
        Extrude(chain, slot);
        MipChain.FillLevels(chain, cell.Width, cell.Height, levels);
        return chain;
    }

    /// <summary>The number of mip levels <see cref="Build"/> gives the slot's page.</summary>
    public static int LevelsOf(AtlasPage page, AtlasLayout layout) =>
        page.Alone ? MipChain.LevelCount(page.Width, page.Height) : layout.MipLevels;

    /// <summary>Repeats the sprite's border pixels, already in the middle of the cell, out to its edges.</summary>
    private static void Extrude(Span<byte> pixels, AtlasSlot slot)
    {
        var (cell, sprite) = (slot.Cell, slot.Sprite);
        var stride = cell.Width * 4;
        var (left, top) = (sprite.X - cell.X, sprite.Y - cell.Y);
        var (right, bottom) = (left + sprite.Width, top + sprite.Height);
        for (var y = top; y < bottom; y++)
        {
            var row = pixels.Slice(y * stride, stride);
            for (var x = 0; x < left; x++)
                row.Slice(left * 4, 4).CopyTo(row[(x * 4)..]);
            for (var x = right; x < cell.Width; x++)
                row.Slice((right - 1) * 4, 4).CopyTo(row[(x * 4)..]);
        }
        for (var y = 0; y < top; y++)
            pixels.Slice(top * stride, stride).CopyTo(pixels[(y * stride)..]);
        for (var y = bottom; y < cell.Height; y++)
            pixels.Slice((bottom - 1) * stride, stride).CopyTo(pixels[(y * stride)..]);
    }
}
