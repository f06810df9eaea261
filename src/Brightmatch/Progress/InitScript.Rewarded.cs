using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

public sealed partial class InitScript
{
    /// <summary>
    /// Counts one rewarded advert of a kind and tells whether the kind is locked out. The count is kept under the
    /// kind's name and the lock-out start under its own key; reaching the limit clears the count and starts the
    /// lock-out, and once the period has passed counting starts again from 1.
    /// </summary>
    public bool RewardedReachedLimit(RewardedAdsType type)
    {
        if (dailyRewardedFrequency == 0)
            return false;
        var countKey = type.ToString();
        var lockoutKey = countKey + PrefKeys.LockoutSuffix;
        var slot = (int)type;
        dailyRewardedShown[slot] = Preferences.GetInt(countKey);
        if (!DateTimeManager.IsPeriodPassed(lockoutKey))
            return true;
        if (dailyRewardedFrequency > 0 && dailyRewardedShown[slot] >= dailyRewardedFrequency)
            return true;

        dailyRewardedShown[slot]++;
        Preferences.SetInt(countKey, dailyRewardedShown[slot]);
        if (dailyRewardedShown[slot] == dailyRewardedFrequency)
        {
            Preferences.SetInt(countKey, 0);
            DateTimeManager.SetDateTimeNow(lockoutKey);
        }
        SavePolicy.Save(SaveReason.Reward);
        return false;
    }

    /// <summary>The session entered the state of this number: every ad-event record of it counts a call.</summary>
    public void CheckAdsEvents(int state)
    {
        foreach (var record in adsEvents)
            if (record.gameEvent == state)
                record.calls++;
    }
}
