using System.Diagnostics;
using Raylib_cs;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// Keeps the window at a frame rate. The host paces itself instead of Raylib's frame cap so that the time spent
/// inside EndDrawing (where a software renderer rasterises) can be measured apart from the wait.
/// </summary>
internal sealed class FramePacer(double framesPerSecond)
{
    private readonly double _frame = 1.0 / framesPerSecond;
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _next;

    /// <summary>Waits until the next frame is due; a late frame starts the count again instead of rushing to catch up.</summary>
    public void Wait()
    {
        _next += _frame;
        var now = _watch.Elapsed.TotalSeconds;
        if (_next > now)
            Raylib.WaitTime(_next - now);
        else if (now - _next > _frame)
            _next = now;
    }
}
