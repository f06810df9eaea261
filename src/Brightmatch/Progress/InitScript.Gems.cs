/*
 * Routes each change of the gem balance through SetGems, so memory, the stored preference and the
 * save stay in step.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

public sealed partial class InitScript
{
    public const string CashClip = "cash";

    public void AddGems(int count) => SetGems(Balance.Add(Gems, count));

    public void SetGems(int value)
    {
        Gems = value;
        Preferences.SetInt(PrefKeys.Gems, Gems);
        SavePolicy.Save(SaveReason.Purchase);
    }

    /// <summary>Spends gems with the cash sound; the shops check the balance first.</summary>
    public void SpendGems(int count)
    {
        SoundBank.Play(CashClip);
        // Widened before negating: minus int.MinValue does not fit an int.
        SetGems(Balance.Add(Gems, -(long)count));
    }

    public void PurchaseSucceded()
    {
        AddGems(waitedPurchaseGems);
        // Cleared so that a repeated call adds 0.
        waitedPurchaseGems = 0;
    }
}
