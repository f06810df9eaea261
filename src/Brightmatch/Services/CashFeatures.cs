namespace Brightmatch.Services;

/// <summary>Whether the cash side of the economy is shown at all. The version answer and the install's attribution turn
/// it on; nothing turns it off again while the game runs.</summary>
public static class CashFeatures
{
    public static bool Shown { get; set; }

    internal static void Reset() => Shown = false;
}
