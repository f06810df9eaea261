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
        var stats = Frames(10);
        // a megabyte on the way out would be 100 KB a frame if it were the frames'
        GC.KeepAlive(new byte[1_000_000]);

        var report = stats.Report();

        Assert.Contains("frames: 10", report);
        Assert.InRange(BytesPerFrame(report), 0, 1_000);
    }

    [Fact]
    public void The_figures_growing_with_a_long_run_are_not_counted_as_the_frames_garbage()
    {
        // frames that allocate nothing: only the figures' own growth past their first few thousand could show; a
        // first run takes the one-off costs of first calls out of the measured one
        Frames(100);
        var report = Frames(20_000).Report();

        Assert.Contains("frames: 20000", report);
        Assert.Equal(0, BytesPerFrame(report));
    }

    private static FrameStats Frames(int count)
    {
        var stats = new FrameStats();
        for (var i = 0; i < count; i++)
        {
            stats.BeginUpdate();
            stats.EndUpdateBeginDraw();
            stats.EndDraw(5);
        }
        return stats;
    }

    private static double BytesPerFrame(string report)
    {
        var line = report.Split(Environment.NewLine).Single(l => l.StartsWith(AllocatedLine, StringComparison.Ordinal));
        return double.Parse(line[AllocatedLine.Length..], CultureInfo.InvariantCulture);
    }
}
