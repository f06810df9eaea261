namespace Brightmatch.Desktop.Art;

/// <summary>
/// Packs sprites onto as few atlas pages as a page size allows, in shelves, tallest first. Each sprite gets a cell
/// with <c>padding</c> pixels all round (its border is extruded into them, so bilinear filtering and the first mip
/// levels sample only the sprite's own pixels), aligned to the padding; a sprite whose cell does not fit a page gets
/// a texture of its own. The same sizes always give the same layout.
/// </summary>
internal static class AtlasPacker
{
    /// <param name="sizes">Sprite sizes in pixels, each side at least 1.</param>
    /// <param name="maxPage">The largest side of a page (the GL limit or less); a multiple of the padding.</param>
    /// <param name="padding">Pixels round each sprite; a power of two.</param>
    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int maxPage, int padding)
    {
        if (padding < 1 || (padding & (padding - 1)) != 0)
            throw new ArgumentOutOfRangeException(nameof(padding), padding, "the padding must be a power of two");
        var pages = new List<AtlasPage>();
        var slots = new AtlasSlot[sizes.Count];
        var cells = new (int Width, int Height)[sizes.Count];
        var shared = new List<int>();
        long area = 0;
        for (var i = 0; i < sizes.Count; i++)
        {
            var (w, h) = sizes[i];
            cells[i] = (AlignUp(w, padding) + 2 * padding, AlignUp(h, padding) + 2 * padding);
            if (cells[i].Width > maxPage || cells[i].Height > maxPage)
            {
                slots[i] = new AtlasSlot(pages.Count, new PixelBox(0, 0, w, h), new PixelBox(0, 0, w, h));
                pages.Add(new AtlasPage(w, h, Alone: true));
                continue;
            }
            shared.Add(i);
            area += (long)cells[i].Width * cells[i].Height;
        }
        if (shared.Count == 0)
            return new AtlasLayout(pages, slots, padding);

        // about square: a page as wide as the root of the area, and never narrower than the widest cell
        var width = Math.Min(maxPage, Math.Max(shared.Max(i => cells[i].Width), AlignUp((int)Math.Ceiling(Math.Sqrt(area)), padding)));
        var order = shared.OrderByDescending(i => cells[i].Height).ThenByDescending(i => cells[i].Width).ThenBy(i => i);
        int page = -1, x = 0, y = 0, shelf = 0, used = 0;
        foreach (var i in order)
        {
            var (cw, ch) = cells[i];
            if (page < 0 || x + cw > width)
            {
                (x, y, shelf) = (0, y + shelf, 0);
                if (page < 0 || y + ch > maxPage)
                {
                    if (page >= 0)
                        pages[page] = pages[page] with { Height = used };
                    page = pages.Count;
                    pages.Add(new AtlasPage(width, 0, Alone: false));
                    (y, used) = (0, 0);
                }
            }
            slots[i] = new AtlasSlot(page, new PixelBox(x + padding, y + padding, sizes[i].Width, sizes[i].Height), new PixelBox(x, y, cw, ch));
            x += cw;
            shelf = Math.Max(shelf, ch);
            used = Math.Max(used, y + ch);
        }
        pages[page] = pages[page] with { Height = used };
        return new AtlasLayout(pages, slots, padding);
    }

    private static int AlignUp(int value, int step) => (value + step - 1) / step * step;
}
