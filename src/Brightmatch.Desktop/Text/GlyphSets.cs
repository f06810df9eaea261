namespace Brightmatch.Desktop.Text;

/// <summary>The characters every atlas starts with; others join when the game first shows them.</summary>
internal static class GlyphSets
{
    // × is in Latin-1 already; these are the rest of the symbols the game's texts use.
    private static readonly int[] Typographic =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2606,
        0x2665, 0x2713,
    ];

    // Chinese punctuation: 、 。 「 」 （ ） ！ ， ： ； ？ ～
    private static readonly int[] CjkPunctuation =
    [
        0x3001, 0x3002, 0x300C, 0x300D, 0xFF08, 0xFF09, 0xFF01, 0xFF0C, 0xFF1A, 0xFF1B, 0xFF1F, 0xFF5E,
    ];

    public static IEnumerable<int> Latin() =>
        Enumerable.Range(0x20, 0x7F - 0x20).Concat(Enumerable.Range(0xA0, 0x100 - 0xA0)).Concat(Typographic);

    public static IEnumerable<int> Cjk() => Latin().Concat(CjkPunctuation);
}
