namespace Brightmatch.Desktop.Art;

/// <summary>
/// Where every sprite sits: the pages (atlas pages, and textures of their own for sprites too large for a page) and,
/// per sprite in the order given to the packer, its slot. Cells, their places and the pages are whole multiples of
/// <see cref="Padding"/>, a power of two, so that the first <see cref="MipLevels"/> mip levels of a page never mix
/// two cells.
/// </summary>
internal sealed record AtlasLayout(IReadOnlyList<AtlasPage> Pages, IReadOnlyList<AtlasSlot> Slots, int Padding)
{
    public int MipLevels => 1 + (int)Math.Log2(Padding);
}
