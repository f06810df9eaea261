using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

public sealed partial class InitScript
{
    /// <summary>Sets the owned count of a boost (the price is the shop's business).</summary>
    public void BuyBoost(BoostType boostType, int price, int count)
    {
        Preferences.SetInt(boostType.ToString(), count);
        SavePolicy.Save(SaveReason.Purchase);
        OwnedBoostValue(boostType).Value = count;
    }

    /// <summary>Adds bought or won units to those owned: getting boosts never takes any away.</summary>
    public void AddBoost(BoostType boostType, int price, int count)
    {
        var owned = Math.Max(0, Preferences.GetInt(boostType.ToString()));
        BuyBoost(boostType, price, Balance.Add(owned, count));
    }

    public void SpendBoost(BoostType boostType)
    {
        var key = boostType.ToString();
        Preferences.SetInt(key, Balance.Add(Preferences.GetInt(key), -1));
        SavePolicy.Save(SaveReason.Progress);
        OwnedBoostValue(boostType).Value = Preferences.GetInt(key);
    }
}
