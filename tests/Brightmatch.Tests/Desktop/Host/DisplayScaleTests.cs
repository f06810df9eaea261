using System.Numerics;
using Brightmatch.Desktop.Host;

namespace Brightmatch.Tests.Desktop.Host;

public sealed class DisplayScaleTests
{
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(1.5f, 1.25f, 1.5f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(float.NaN, float.NaN, 1f)]
    [InlineData(0.5f, 0.5f, 1f)]
    [InlineData(9f, 9f, 4f)]
    public void The_density_is_the_screen_s_content_scale_within_reason(float x, float y, float expected) =>
        Assert.Equal(expected, DisplayScale.Density(new Vector2(x, y)));

    [Theory]
    [InlineData(2560, 1600, 2f, false, 1280, 800)]
    [InlineData(1920, 1080, 1.5f, false, 1280, 720)]
    [InlineData(1440, 900, 2f, true, 1440, 900)] // macOS reports points
    public void The_monitor_is_measured_in_window_units(int w, int h, float density, bool points, int ew, int eh) =>
        Assert.Equal((ew, eh), DisplayScale.MonitorInWindowUnits((w, h), density, points));

    [Theory]
    [InlineData(540, 960, 1280, 1024, 540, 960)] // fits with room for the title bar
    [InlineData(540, 960, 1280, 720, 369, 656)] // a 1080p laptop at 150 %: shrunk, still portrait 9:16
    [InlineData(1200, 700, 1024, 768, 960, 560)]
    [InlineData(540, 960, 0, 0, 540, 960)] // no measure of the monitor
    [InlineData(540, 960, 300, 300, 200, 236)] // never below the smallest side the game lays out for
    public void The_window_opens_at_a_size_the_monitor_can_show(int w, int h, int mw, int mh, int ew, int eh) =>
        Assert.Equal((ew, eh), DisplayScale.FitWindow((w, h), (mw, mh), 200));
}
