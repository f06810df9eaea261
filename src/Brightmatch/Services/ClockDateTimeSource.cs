using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>Dates that move with a simulated engine clock from a starting instant, so that a scripted run faster
/// than real time sees the device's clock go as fast (the timestamped advert reloads, lives coming back).</summary>
public sealed class ClockDateTimeSource(IClock clock, DateTime startUtc) : IDateTimeSource
{
    private readonly double _startSeconds = clock.Now;

    public DateTime UtcNow => startUtc.AddSeconds(clock.Now - _startSeconds);

    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
