using System.Globalization;
using Brightmatch.Desktop.Host;

namespace Brightmatch.Tests.Desktop.Host;

/// <summary>The figures per frame cover the frames only: what happens after the last one (saving, closing the
/// window) belongs to no frame.</summary>
public sealed class FrameStatsTests
{
    private const string AllocatedLine = "bytes allocated per frame (frame thread): ";

    [Fact]
    public void Work_after_the_last_frame_is_not_counted_as_the_frames()
    {
        var stats = new FrameStats();
        for (var i = 0; i < 10; i++)
        {
            stats.BeginUpdate();
            stats.EndUpdateBeginDraw();
            stats.EndDraw(5);
        }
        // a megabyte on the way out would be 100 KB a frame if it were the frames'
        GC.KeepAlive(new byte[1_000_000]);

        var report = stats.Report();

        Assert.Contains("frames: 10", report);
        var line = report.Split(Environment.NewLine).Single(l => l.StartsWith(AllocatedLine, StringComparison.Ordinal));
        Assert.InRange(double.Parse(line[AllocatedLine.Length..], CultureInfo.InvariantCulture), 0, 1_000);
    }
}
