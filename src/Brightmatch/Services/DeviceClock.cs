namespace Brightmatch.Services;

/// <summary>The device's wall clock: every date the game reads from the device comes through here.</summary>
public static class DeviceClock
{
    /// <summary>The source of dates; the system clock unless a test fixes it.</summary>
    public static IDateTimeSource Source { get; set; } = SystemDateTimeSource.Instance;

    /// <summary>The device's local now.</summary>
    public static DateTime LocalNow => ToLocal(Source.UtcNow);

    /// <summary>A UTC instant in the device's time zone.</summary>
    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Source.TimeZone);

    /// <summary>A date-time of the device's time zone (or already UTC) as UTC.</summary>
    public static DateTime ToUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
            return time;
        var zone = Source.TimeZone;
        var local = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        // a time skipped by a daylight-saving change has no UTC instant: take the zone's standard offset
        return zone.IsInvalidTime(local)
            ? DateTime.SpecifyKind(local - zone.BaseUtcOffset, DateTimeKind.Utc)
            : TimeZoneInfo.ConvertTimeToUtc(local, zone);
    }

    internal static void Reset() => Source = SystemDateTimeSource.Instance;
}
