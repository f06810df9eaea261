namespace Brightmatch.Desktop.Art;

/// <summary>
/// Packs sprites onto as few atlas pages as a page size allows, tallest first, each cell as near the top as it
/// fits (<see cref="AtlasSkyline"/>), on the page width of those tried that takes the least area. Each sprite gets
/// a cell with <c>padding</c> pixels all round (its border is extruded into them, so bilinear filtering and the first mip
/// levels sample only the sprite's own pixels), aligned to the padding; a sprite whose cell does not fit a page, or
/// one the caller wants apart, gets a texture of its own. The same sizes always give the same layout.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>Page widths tried beyond the first; the one that packs onto the fewest pages with the least area wins.</summary>
    private const int WidthTrials = 24;

    /// <param name="sizes">Sprite sizes in pixels, each side at least 1.</param>
    /// <param name="maxPage">The largest side of a page (the GL limit or less); a multiple of the padding.</param>
    /// <param name="padding">Pixels round each sprite; a power of two.</param>
    /// <param name="apart">Which sprites (by index) get a texture of their own whatever their size.</param>
    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int maxPage, int padding, Func<int, bool>? apart = null)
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
            if (cells[i].Width > maxPage || cells[i].Height > maxPage || apart?.Invoke(i) == true)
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

        var order = shared.OrderByDescending(i => cells[i].Height).ThenByDescending(i => cells[i].Width).ThenBy(i => i).ToArray();
        var best = Widths(shared.Max(i => cells[i].Width), area, maxPage, padding)
            .Select(width => Fill(order, cells, width, maxPage))
            .MinBy(fill => (fill.Heights.Count, fill.Heights.Sum(h => (long)h * fill.Width)))!;
        var first = pages.Count;
        pages.AddRange(best.Heights.Select(h => new AtlasPage(best.Width, h, Alone: false)));
        foreach (var i in shared)
        {
            var (page, x, y) = best.Places[i];
            slots[i] = new AtlasSlot(first + page, new PixelBox(x + padding, y + padding, sizes[i].Width, sizes[i].Height), new PixelBox(x, y, cells[i].Width, cells[i].Height));
        }
        return new AtlasLayout(pages, slots, padding);
    }

    /// <summary>The page widths tried: about the root of the cells' area, a little narrower to a good deal wider,
    /// never narrower than the widest cell.</summary>
    private static IEnumerable<int> Widths(int widest, long area, int maxPage, int padding)
    {
        var side = Math.Sqrt(area);
        return Enumerable.Range(0, WidthTrials + 1)
            .Select(k => Math.Clamp(AlignUp((int)(side * (0.8 + 0.6 * k / WidthTrials)), padding), widest, maxPage))
            .Distinct();
    }

    /// <summary>The cells in order on pages of one width, a new page whenever one is full.</summary>
    private static Filling Fill(int[] order, (int Width, int Height)[] cells, int width, int maxPage)
    {
        var filling = new Filling(width, [], new Dictionary<int, (int, int, int)>());
        var page = new AtlasSkyline(width, maxPage);
        foreach (var i in order)
        {
            if (!page.TryPlace(cells[i].Width, cells[i].Height, out var x, out var y))
            {
                filling.Heights.Add(page.Used);
                page = new AtlasSkyline(width, maxPage);
                page.TryPlace(cells[i].Width, cells[i].Height, out x, out y);
            }
            filling.Places[i] = (filling.Heights.Count, x, y);
        }
        filling.Heights.Add(page.Used);
        return filling;
    }

    private static int AlignUp(int value, int step) => (value + step - 1) / step * step;

    /// <summary>Cells on pages of one width: each page's height, and each cell's page and place.</summary>
    private sealed record Filling(int Width, List<int> Heights, Dictionary<int, (int Page, int X, int Y)> Places);
}
