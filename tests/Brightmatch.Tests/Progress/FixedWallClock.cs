using Brightmatch.Progress;

namespace Brightmatch.Tests.Progress;

/// <summary>The device's date and time as the test sets it (the fixture's reset puts the real clock back).</summary>
internal sealed class FixedWallClock
{
    public DateTimeOffset Now { get; set; } = new(2026, 3, 14, 9, 30, 0, TimeSpan.FromHours(1));

    public static FixedWallClock Install()
    {
        var clock = new FixedWallClock();
        WallClock.Source = () => clock.Now;
        return clock;
    }

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
