/*
 * Checks the time locks kept in the preferences: a moment is stored as text under a key, and the
 * period tests compare it with the device clock. The clock is fixed at Now in UTC+8, so every span
 * is exact and a test moves time only by SetLocal or by storing an earlier moment with StoreAgo. A
 * period test that passes also releases the lock, which is why its second call is checked as well.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class DateTimeManagerTests : IDisposable
{
    private const string Key = "RewardedLock";
    private static readonly DateTime Now = new(2026, 5, 20, 12, 0, 0);

    private readonly EngineFixture _f = new();
    private readonly FixedDateTimeSource _clock = FixedDateTimeSource.InstallUtcPlus8(Now);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The offset must match the zone of the fixed clock; with another one the stored moment would
    /// lie hours away from the intended span.
    /// </summary>
    private static void StoreAgo(TimeSpan ago) =>
        Preferences.SetString(Key, DateTimeText.ToText(new DateTimeOffset(Now - ago, TimeSpan.FromHours(8))));

    [Fact]
    public void The_stored_now_reads_back_and_a_key_without_text_reads_as_now()
    {
        DateTimeManager.SetDateTimeNow(Key);
        _clock.SetLocal(Now.AddHours(3));

        Assert.Equal(Now, DateTimeManager.GetLastDateTime(Key));
        // A missing key, like one that holds a number, gives the current time, already moved on by
        // three hours.
        Assert.Equal(Now.AddHours(3), DateTimeManager.GetLastDateTime("nothing here"));
        Preferences.SetInt("a number", 5);
        Assert.Equal(Now.AddHours(3), DateTimeManager.GetLastDateTime("a number"));
    }

    /// <summary>
    /// Spans of exactly one unit pass. The rows 24:10:00 for hours and 1:00:30 for minutes have a
    /// zero in that unit's own component, so they pass only if the total span is counted.
    /// </summary>
    public static TheoryData<string, TimeSpan, bool> Periods => new()
    {
        { nameof(DateTimeManager.IsHourPassed), TimeSpan.FromHours(25), true },
        { nameof(DateTimeManager.IsHourPassed), new TimeSpan(24, 10, 0), true },
        { nameof(DateTimeManager.IsHourPassed), TimeSpan.FromMinutes(59), false },
        { nameof(DateTimeManager.IsHourPassed), TimeSpan.FromHours(1), true },
        { nameof(DateTimeManager.IsDayPassed), new TimeSpan(23, 59, 59), false },
        { nameof(DateTimeManager.IsDayPassed), TimeSpan.FromDays(1), true },
        { nameof(DateTimeManager.IsDayPassed), TimeSpan.FromDays(40), true },
        { nameof(DateTimeManager.IsMinutesPassed), TimeSpan.FromSeconds(59), false },
        { nameof(DateTimeManager.IsMinutesPassed), TimeSpan.FromSeconds(60), true },
        { nameof(DateTimeManager.IsMinutesPassed), new TimeSpan(1, 0, 30), true },
    };

    /// <summary>
    /// Any name without an arm of its own falls through to the minutes test, so a new period needs
    /// an arm here.
    /// </summary>
    private static bool Test(string period) => period switch
    {
        nameof(DateTimeManager.IsHourPassed) => DateTimeManager.IsHourPassed(Key),
        nameof(DateTimeManager.IsDayPassed) => DateTimeManager.IsDayPassed(Key),
        _ => DateTimeManager.IsMinutesPassed(Key),
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public void A_period_has_passed_when_the_whole_span_is_at_least_that_long(string period, TimeSpan ago, bool passed)
    {
        StoreAgo(ago);

        Assert.Equal(passed, Test(period));

        // passing clears the lock to the number 0, so the next test passes at once; a failed test leaves it
        Assert.Equal(passed, Preferences.GetString(Key) == "");
        if (passed)
            Assert.True(Test(period));
    }

    /// <summary>
    /// Reading a missing date as now would give a span of zero and keep the lock shut, so the
    /// period tests treat this case apart from GetLastDateTime.
    /// </summary>
    [Fact]
    public void A_key_holding_no_date_counts_as_passed()
    {
        Assert.True(DateTimeManager.IsDayPassed(Key));
        Preferences.SetString(Key, "not a date");
        Assert.True(DateTimeManager.IsHourPassed(Key));
    }

    /// <summary>
    /// The null row removes the preference holder, and two hours are then too short because a day
    /// applies.
    /// </summary>
    [Theory]
    [InlineData(null, 2, false)]
    [InlineData(RewardedAdsTime.Day, 2, false)]
    [InlineData(RewardedAdsTime.Hour, 2, true)]
    [InlineData(RewardedAdsTime.Minute, 0.5, true)]
    public void The_period_test_follows_the_preference_holder_and_is_a_day_without_one(RewardedAdsTime? frequency, double hoursAgo, bool passed)
    {
        var prefs = TestLinks.Install();
        if (frequency is { } f)
            prefs.dailyRewardedFrequencyTime = f;
        else
            GameLinks.InitScript = null;
        StoreAgo(TimeSpan.FromHours(hoursAgo));

        Assert.Equal(passed, DateTimeManager.IsPeriodPassed(Key));
    }
}
