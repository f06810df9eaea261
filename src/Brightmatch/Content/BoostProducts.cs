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
        BoostType.ExtraMoves => "boost_shop_extra_moves",
        BoostType.Packages => "boost_shop_packages",
        BoostType.Stripes => "boost_shop_stripes",
        BoostType.ExtraTime => "boost_shop_extra_time",
        BoostType.Bomb => "boost_shop_bomb",
        BoostType.Colorful_bomb => "boost_shop_colorful_bomb",
        BoostType.Hand => "boost_shop_hand",
        BoostType.Random_color => "boost_shop_random_color",
        _ => "",
    };
}
