using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>
/// The lock-out start of a rewarded-advert kind, kept as a date-time text under its own key: whether the lock-out
/// period has passed since it, and starting one now.
/// </summary>
internal static class RewardedPeriod
{
    /// <summary>The key's date is cleared (the integer 0 is stored) once the period has passed.</summary>
    public static bool IsPassed(string key, RewardedAdsTime period)
    {
        var text = PlayerPrefs.GetString(key);
        if (text.Length == 0)
            return true;
        if (!DateTimeText.TryParse(text, out var since))
        {
            Debug.LogWarning($"'{key}' holds no date-time: {text}; the lock-out is lifted");
            PlayerPrefs.SetInt(key, 0);
            return true;
        }
        // the whole span counts: 24 hours and 10 minutes are more than an hour
        var span = WallClock.Now - since;
        var passed = period switch
        {
            RewardedAdsTime.Day => span.TotalDays >= 1,
            RewardedAdsTime.Hour => span.TotalHours >= 1,
            _ => span.TotalMinutes >= 1,
        };
        if (passed)
            PlayerPrefs.SetInt(key, 0);
        return passed;
    }

    public static void StartNow(string key) => PlayerPrefs.SetString(key, DateTimeText.Now());
}
