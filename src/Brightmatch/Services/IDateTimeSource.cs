namespace Brightmatch.Services;

/// <summary>Where wall-clock dates come from: the device's clock and time zone, or a fixed pair in tests.</summary>
public interface IDateTimeSource
{
    DateTime UtcNow { get; }

    TimeZoneInfo TimeZone { get; }
}
