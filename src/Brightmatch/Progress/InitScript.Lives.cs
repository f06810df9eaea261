using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

public sealed partial class InitScript
{
    /// <summary>Lives, cut back to the cap (and stored) when a video reward left more.</summary>
    public int GetLife()
    {
        if (lifes > CapOfLife)
        {
            lifes = CapOfLife;
            StoreLifes();
        }
        return lifes;
    }

    /// <summary>Adds lives; only <paramref name="overCap"/> lets the result pass the cap.</summary>
    public void AddLife(int count, bool overCap = false)
    {
        lifes += count;
        if (!overCap && lifes > CapOfLife)
            lifes = CapOfLife;
        StoreLifes();
    }

    /// <summary>Spends lives; with none left it does nothing.</summary>
    public void SpendLife(int count)
    {
        if (lifes <= 0)
            return;
        lifes -= count;
        StoreLifes();
    }

    public void RestoreLifes()
    {
        lifes = CapOfLife;
        StoreLifes();
    }

    private static void StoreLifes()
    {
        Preferences.SetInt(PrefKeys.Lifes, lifes);
        SavePolicy.Save(SaveReason.Progress);
    }
}
