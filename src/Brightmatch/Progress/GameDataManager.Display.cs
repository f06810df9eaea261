using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Progress;

public sealed partial class GameDataManager
{
    // (balance below, lowest reward, highest reward): the first row whose bound the balance is under applies
    private static readonly (int Below, int Lowest, int Highest)[] CashRewards =
    [
        (50000, 750, 2249),
        (80000, 650, 1949),
        (110000, 500, 1499),
        (140000, 250, 749),
        (160000, 100, 299),
        (180000, 40, 119),
        (190000, 15, 44),
        (194000, 5, 14),
        (196000, 3, 7),
        (198000, 2, 5),
        (199000, 2, 4),
    ];

    private const int CashCeiling = 199799;

    /// <summary>The display text of the player's balance of <paramref name="type"/> (0 before login).</summary>
    public static string GetShowResource(ResourceType type) => GetShowResource(type, playerData?.GetResouce(type) ?? 0);

    /// <summary>Cash as dollars ("$1.5", "$194.001"), every other resource in the compact number form.</summary>
    public static string GetShowResource(ResourceType type, int value)
    {
        if (type != ResourceType.MONEY)
            return NumberTools.GetNumberConversion(value);
        // near the cash-out threshold every thousandth shows, unless the value is a whole cent
        var pattern = value >= 194000 && value % 10 != 0 ? "0.###" : "0.##";
        return "$" + (value / 1000m).ToString(pattern, CultureInfo.InvariantCulture);
    }

    /// <summary>A cash reward, smaller as the balance nears $199.80 and none above it.</summary>
    public int GetRandomMoney()
    {
        var balance = playerData?.GetResouce(ResourceType.MONEY) ?? 0;
        foreach (var (below, lowest, highest) in CashRewards)
            if (balance < below)
                return GameRandom.Range(lowest, highest + 1);
        return balance > CashCeiling ? 0 : GameRandom.Range(1, 3);
    }
}
