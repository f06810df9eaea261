using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

/// <summary>A device clock that shows what the test sets, in a time zone of the test's choice.</summary>
public sealed class FixedDateTimeSource(DateTime utcNow, TimeZoneInfo zone) : IDateTimeSource
{
    public static readonly TimeZoneInfo UtcPlus8 = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");

    public DateTime UtcNow { get; set; } = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);

    public TimeZoneInfo TimeZone { get; } = zone;

    /// <summary>Sets the clock to a local time of its zone.</summary>
    public void SetLocal(DateTime local) =>
        UtcNow = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), TimeZone);

    /// <summary>Fixes the device clock at a local time in UTC+8 for the rest of the test.</summary>
    public static FixedDateTimeSource InstallUtcPlus8(DateTime local)
    {
        var source = new FixedDateTimeSource(DateTime.UnixEpoch, UtcPlus8);
        source.SetLocal(local);
        DeviceClock.Source = source;
        return source;
    }
}
