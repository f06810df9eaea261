/*
 * Checks TimeManager's conversions between dates, millisecond stamps and text, and its questions
 * about midnight and new days. Expected values depend on the device zone, so the tests that need
 * one install a fixed clock first, mostly at UTC+8. The static helpers are called directly; the
 * instance methods need a host, and the new-day cases also need a synchronised server.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class TimeUtilityTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Minutes are not folded into hours, so 6000 seconds read "100:00", and a negative count is
    /// shown as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(59, "00:59")]
    [InlineData(605, "10:05")]
    [InlineData(600, "10:00")]
    [InlineData(6000, "100:00")]
    [InlineData(-5, "00:00")]
    public void Countdown_writes_minutes_and_seconds_with_uncapped_minutes(int seconds, string expected) =>
        Assert.Equal(expected, TimeManager.Countdown(seconds));

    [Fact]
    public void Stamps_count_from_1970_utc_as_seen_in_the_device_zone()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 3, 5, 15, 30, 0));

        // The epoch is held as device-local time, so at UTC+8 it reads 08:00, and that local time
        // has stamp 0.
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), TimeManager.DateTime1970);
        Assert.Equal(0, TimeManager.GetTimeStamp(new DateTime(1970, 1, 1, 8, 0, 0), false));
        var dayStart = new DateTimeOffset(2026, 3, 5, 0, 0, 0, TimeSpan.FromHours(8)).ToUnixTimeMilliseconds();
        // With true the time of day is cut off and the stamp is that of local midnight; with false
        // it is kept.
        Assert.Equal(dayStart, TimeManager.GetTimeStamp(new DateTime(2026, 3, 5, 15, 30, 0), true));
        // Without arguments the stamp is the present: 15 h 30 min after midnight, or 55,800,000
        // ms. TicksToDate turns it back into the same local time.
        Assert.Equal(dayStart + 15 * 3600_000 + 30 * 60_000, TimeManager.GetTimeStamp());
        Assert.Equal(new DateTime(2026, 3, 5, 15, 30, 0), TimeManager.TicksToDate(TimeManager.GetTimeStamp()));
        Assert.Contains($"GetTimeStamp: dtTime:03/05/2026 15:30:00,r:{dayStart}", _f.Log.Messages);
    }

    [Theory]
    [InlineData(long.MaxValue, 9999)]
    [InlineData(long.MinValue, 1)]
    public void A_stamp_beyond_the_calendar_lands_on_its_edge_instead_of_failing(long ms, int year) =>
        Assert.Equal(year, TimeManager.TicksToDate(ms).Year);

    [Fact]
    public void Beijing_time_is_utc_plus_8_whatever_the_device_zone()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 1));
        Assert.Equal("2026-01-01 08:00:00", TimeManager.GetBeiJingTime(new DateTime(2026, 1, 1, 8, 0, 0)));

        DeviceClock.Source = new FixedDateTimeSource(DateTime.UnixEpoch, TimeZoneInfo.CreateCustomTimeZone("UTC-5", TimeSpan.FromHours(-5), "UTC-5", "UTC-5"));
        // A time of no stated kind is read in the device zone: 13:30 at UTC-5 is 18:30 UTC, and
        // 02:30 the next day at UTC+8. Marked as UTC, the same 13:30 only gains eight hours and
        // gives 21:30.
        Assert.Equal("2026-01-02 02:30:00", TimeManager.GetBeiJingTime(new DateTime(2026, 1, 1, 13, 30, 0)));
        Assert.Equal("2026-01-01 21:30:00", TimeManager.GetBeiJingTime(new DateTime(2026, 1, 1, 13, 30, 0, DateTimeKind.Utc)));
        // GetTimeString formats the time as given and shifts no zone.
        Assert.Equal("2026-01-01 13:30:00", TimeManager.GetTimeString(new DateTime(2026, 1, 1, 13, 30, 0)));
    }

    [Fact]
    public void GetFormatDate_reads_the_exact_form_and_falls_back_to_now_with_an_error_line()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 8, 8, 8, 8, 8));
        GameControl.CreateHost();
        var time = TimeManager.Instance!;

        Assert.Equal(new DateTime(2025, 12, 31, 23, 59, 59), time.GetFormatDate("2025-12-31 23:59:59"));
        // The text is a real date but in another layout, so it is refused and the fixed device
        // time is returned.
        Assert.Equal(new DateTime(2026, 8, 8, 8, 8, 8), time.GetFormatDate("31/12/2025"));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("timeString:31/12/2025--->", StringComparison.Ordinal));
    }

    [Fact]
    public void Seconds_between_stamps_are_truncated_and_default_to_now_with_a_warning_offline()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 1, 0, 0, 10));
        GameControl.CreateHost();
        var time = TimeManager.Instance!;
        var midnight = TimeManager.GetTimeStamp(new DateTime(2026, 1, 1), false);

        Assert.Equal(1, time.GetSecondBetweenTimeStamp(0, 1999));
        // The difference of -1998 ms becomes -1, so the fraction is cut towards zero and not
        // rounded down to -2.
        Assert.Equal(-1, time.GetSecondBetweenTimeStamp(1999, 1));
        // A zero as the second stamp means now, ten seconds past midnight here. As the first
        // stamp, in the call above, zero is taken literally.
        Assert.Equal(10, time.GetSecondBetweenTimeStamp(midnight, 0));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == "使用本地时间");
    }

    [Fact]
    public void Seconds_until_midnight_count_from_the_current_local_time()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 2, 28, 23, 59, 30));
        GameControl.CreateHost();
        Assert.Equal(30, TimeManager.Instance!.SecondsUntilMidnight);
    }

    /// <summary>
    /// The second case has equal day and month in different years, and the last has dates one
    /// second apart, so neither a day-of-year nor a 24-hour comparison would pass.
    /// </summary>
    [Theory]
    [InlineData("2025-12-31 12:00:00", "2026-01-01 12:00:00", true)]
    [InlineData("2025-01-01 09:00:00", "2026-01-01 09:00:00", true)]
    [InlineData("2026-01-01 00:00:01", "2026-01-01 23:59:59", false)]
    [InlineData("2026-01-01 23:59:59", "2026-01-02 00:00:00", true)]
    public void A_new_day_is_another_date_even_a_year_apart(string then, string now, bool expected)
    {
        // Parse yields a time of unspecified kind, which DateTimeOffset accepts with any offset;
        // the text is thus taken as UTC+8 wall time.
        using var server = new GameServer(new DateTimeOffset(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(8)));
        // The device stands in 2020, so a result based on its clock would not match the cases.
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2020, 6, 6));
        var time = server.StartSynced(_f);
        var thenDate = DateTime.Parse(then, System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(expected, time.IsNewDay(thenDate, needServer: true));
        // The stamp form must agree with the date form for the same moment.
        Assert.Equal(expected, time.IsNewDay(TimeManager.GetTimeStamp(thenDate, false), needServer: true));
    }

    [Fact]
    public void Without_the_server_time_a_new_day_needs_no_server_to_be_asked()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 2, 10, 0, 0));
        GameControl.CreateHost();
        var time = TimeManager.Instance!;

        // The dates differ, but with no server time the strict form says false; the next two calls
        // accept the device clock and see a new day.
        Assert.False(time.IsNewDay(new DateTime(2026, 1, 1), needServer: true));
        Assert.True(time.IsNewDay(new DateTime(2026, 1, 1), needServer: false));
        Assert.True(time.IsNewDay(0L, needServer: false));
    }
}
