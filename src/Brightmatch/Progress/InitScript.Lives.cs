using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

public sealed partial class InitScript
{
    public const string CashClip = "cash";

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

    public void AddGems(int count) => SetGems(Gems + count);

    public void SetGems(int value)
    {
        Gems = value;
        Preferences.SetInt(PrefKeys.Gems, Gems);
        Preferences.Save();
    }

    /// <summary>Spends gems with the cash sound; the shops check the balance first.</summary>
    public void SpendGems(int count)
    {
        SoundBank.Play(CashClip);
        SetGems(Gems - count);
    }

    /// <summary>Sets the owned count of a boost (the price is the shop's business).</summary>
    public void BuyBoost(BoostType boostType, int price, int count)
    {
        Preferences.SetInt(boostType.ToString(), count);
        Preferences.Save();
        OwnedBoostValue(boostType).Value = count;
    }

    /// <summary>Adds bought or won units to those owned: getting boosts never takes any away.</summary>
    public void AddBoost(BoostType boostType, int price, int count)
    {
        var owned = Math.Max(0, Preferences.GetInt(boostType.ToString()));
        BuyBoost(boostType, price, owned + count);
    }

    public void SpendBoost(BoostType boostType)
    {
        var key = boostType.ToString();
        Preferences.SetInt(key, Preferences.GetInt(key) - 1);
        Preferences.Save();
        OwnedBoostValue(boostType).Value = Preferences.GetInt(key);
    }

    /// <summary>Stores a level's stars unconditionally; the save is left to the next write.</summary>
    public void SaveLevelStarsCount(int level, int stars)
    {
        Debug.Log($"Stars count {stars} of level {level} saved.");
        Preferences.SetInt(PrefKeys.LevelStars(level), stars);
    }

    public void PurchaseSucceded()
    {
        AddGems(waitedPurchaseGems);
        waitedPurchaseGems = 0;
    }

    private static void StoreLifes()
    {
        Preferences.SetInt(PrefKeys.Lifes, lifes);
        Preferences.Save();
    }
}
