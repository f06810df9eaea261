namespace Brightmatch.Services;

/// <summary>Balances (coins, cash, gems, owned boosts) stay between 0 and the largest whole number: a change past
/// either end stops there, so a hand-edited fortune never wraps round into a debt and no payment makes one.</summary>
public static class Balance
{
    public static int Add(int balance, long change) => (int)Math.Clamp(balance + change, 0L, int.MaxValue);
}
