using System.Globalization;

namespace Brightmatch.Progress;

/// <summary>Compact number texts for resource balances.</summary>
public static class NumberTools
{
    private static readonly string[] Suffixes = ["", "K", "M", "T", "P", "E", "Z"];

    /// <summary>
    /// Up to 9999 in full; above, the value divided by 1000 as often as it stays at least 1000, with one decimal
    /// (the full value's second digit) when that leaves one digit, and the suffix of the thousands: 12345 gives
    /// 12K, 1234567 gives 1.2M, 999999 gives 999K.
    /// </summary>
    public static string GetNumberConversion(long value)
    {
        var full = value.ToString(CultureInfo.InvariantCulture);
        if (value <= 9999)
            return full;
        var k = 0;
        var q = value;
        while (q >= 1000)
        {
            q /= 1000;
            k++;
        }
        var head = q < 10 ? q.ToString(CultureInfo.InvariantCulture) + "." + full[1] : q.ToString(CultureInfo.InvariantCulture);
        return head + (k < Suffixes.Length ? Suffixes[k] : "");
    }
}
