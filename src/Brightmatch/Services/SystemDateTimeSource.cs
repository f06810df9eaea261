namespace Brightmatch.Services;

/// <summary>The machine's clock and time zone.</summary>
public sealed class SystemDateTimeSource : IDateTimeSource
{
    public static readonly SystemDateTimeSource Instance = new();

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
