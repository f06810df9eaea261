using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// Date-time texts in the preference store and whether a period has passed since one. The texts are in the game's
/// one date-time form (<see cref="DateTimeText"/>), so a change of the system's language cannot make them unreadable.
/// </summary>
public static class DateTimeManager
{
    public static void SetDateTimeNow(string key) =>
        Preferences.SetString(key, DateTimeText.Now());

    /// <summary>The time stored under the key; the device's local now when it holds no readable date.</summary>
    public static DateTime GetLastDateTime(string key) => TryGetStored(key, out var stored) ? DeviceClock.ToLocal(stored.UtcDateTime) : DeviceClock.LocalNow;

    public static bool IsDayPassed(string key) => IsPassed(key, span => span.TotalDays >= 1);

    public static bool IsHourPassed(string key) => IsPassed(key, span => span.TotalHours >= 1);

    public static bool IsMinutesPassed(string key) => IsPassed(key, span => span.TotalMinutes >= 1);

    /// <summary>The test of the lock-out period the preference holder is set to (a day by default).</summary>
    public static bool IsPeriodPassed(string key) =>
        (GameLinks.InitScript?.Invoke()?.dailyRewardedFrequencyTime ?? RewardedAdsTime.Day) switch
        {
            RewardedAdsTime.Day => IsDayPassed(key),
            RewardedAdsTime.Hour => IsHourPassed(key),
            _ => IsMinutesPassed(key),
        };

    // The whole span is measured, not one component of it: 24 hours and 10 minutes are more than an hour.
    private static bool IsPassed(string key, Func<TimeSpan, bool> test)
    {
        if (!TryGetStored(key, out var stored))
            return true;
        if (!test(DateTimeText.LocalNow - stored))
            return false;
        Preferences.SetInt(key, 0);
        return true;
    }

    private static bool TryGetStored(string key, out DateTimeOffset stored)
    {
        stored = default;
        var text = Preferences.GetString(key);
        if (text.Length == 0)
            return false;
        if (DateTimeText.TryParse(text, out stored))
            return true;
        Debug.LogWarning($"{nameof(DateTimeManager)}: '{key}' holds no date: {text}");
        return false;
    }
}
