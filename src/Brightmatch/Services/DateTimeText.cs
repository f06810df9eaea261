using System.Globalization;

namespace Brightmatch.Services;

/// <summary>
/// The one text form of stored date-times (the exit time, the rewarded-advert lock-out): the invariant round-trip
/// form with the UTC offset, "2026-12-29T22:16:03.0000000+01:00". It reads the same in every system language and
/// keeps the instant exact, so an elapsed time stays right across time-zone and daylight-saving changes.
/// </summary>
public static class DateTimeText
{
    private const string Format = "o";

    /// <summary>The text of the earliest representable date-time.</summary>
    public static readonly string Zero = ToText(DateTimeOffset.MinValue);

    /// <summary>The device's local now, with its offset from UTC.</summary>
    public static DateTimeOffset LocalNow
    {
        get
        {
            var utc = DateTime.SpecifyKind(DeviceClock.Source.UtcNow, DateTimeKind.Utc);
            return new DateTimeOffset(utc).ToOffset(DeviceClock.Source.TimeZone.GetUtcOffset(utc));
        }
    }

    public static string Now() => ToText(LocalNow);

    public static string ToText(DateTimeOffset time) => time.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTimeOffset time) =>
        DateTimeOffset.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
