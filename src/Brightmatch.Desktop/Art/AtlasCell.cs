namespace Brightmatch.Desktop.Art;

/// <summary>
/// A painted sprite made ready for its place in the atlas: on a shared page its pixels in the middle of its cell with
/// the border pixels repeated out to the cell's edges, followed by the cell's mip levels; on a page of its own the
/// sprite with its whole mip chain.
/// </summary>
internal static class AtlasCell
{
    /// <param name="rgba">The sprite's RGBA8 pixels, row by row.</param>
    public static byte[] Build(byte[] rgba, AtlasSlot slot, AtlasLayout layout)
    {
        if (layout.Pages[slot.Page].Alone)
            return MipChain.Build(rgba, slot.Sprite.Width, slot.Sprite.Height, out _);
        return MipChain.Build(Extrude(rgba, slot), slot.Cell.Width, slot.Cell.Height, layout.MipLevels);
    }

    /// <summary>The number of mip levels <see cref="Build"/> gives the slot's page.</summary>
    public static int LevelsOf(AtlasPage page, AtlasLayout layout) =>
        page.Alone ? MipChain.LevelCount(page.Width, page.Height) : layout.MipLevels;

    private static byte[] Extrude(byte[] rgba, AtlasSlot slot)
    {
        var (cell, sprite) = (slot.Cell, slot.Sprite);
        var left = sprite.X - cell.X;
        var top = sprite.Y - cell.Y;
        var pixels = new byte[cell.Width * cell.Height * 4];
        var source = rgba.AsSpan();
        for (var y = 0; y < cell.Height; y++)
        {
            var sy = Math.Clamp(y - top, 0, sprite.Height - 1);
            var row = source.Slice(sy * sprite.Width * 4, sprite.Width * 4);
            var target = pixels.AsSpan(y * cell.Width * 4, cell.Width * 4);
            row.CopyTo(target[(left * 4)..]);
            for (var x = 0; x < left; x++)
                row[..4].CopyTo(target[(x * 4)..]);
            for (var x = left + sprite.Width; x < cell.Width; x++)
                row[^4..].CopyTo(target[(x * 4)..]);
        }
        return pixels;
    }
}
