using Brightmatch.Progress;
using Brightmatch.Progress.Shops;

namespace Brightmatch.Content;

/// <summary>What the boost shop offers for each boost: its picture, what it does in words a new player follows, and
/// two gem packs.</summary>
internal static class BoostProducts
{
    private static readonly int[] Counts = [3, 6];
    private static readonly int[] GemPrices = [15, 25];

    public static List<BoostProduct> All() => [.. Enum.GetValues<BoostType>().Select(static type => new BoostProduct(
        BoostButtons.Picture(type), Description(type), Counts, GemPrices))];

    private static string Description(BoostType type) => type switch
    {
        BoostType.ExtraMoves => "Five more moves, added at once.",
        BoostType.Packages => "Five pieces start the level\nas packages.",
        BoostType.Stripes => "Five pieces start the level\nas striped pieces.",
        BoostType.ExtraTime => "Thirty more seconds,\nadded at once.",
        BoostType.Bomb => "Tap it, then tap a piece:\nthe bomb blows it away.",
        BoostType.Colorful_bomb => "One piece starts the level\nas a colour bomb.",
        BoostType.Hand => "Tap it, then swap any two pieces,\nmatch or not, for free.",
        BoostType.Random_color => "Tap it, then tap a piece: it and\nits neighbours change colour.",
        _ => "",
    };
}
