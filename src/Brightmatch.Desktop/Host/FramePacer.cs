using System.Diagnostics;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// Keeps the window at a frame rate. The host paces itself instead of Raylib's frame cap so that the time spent
/// inside EndDrawing (where a software renderer rasterises) can be measured apart from the wait, and so that the wait
/// sleeps: Raylib's own wait spins through the last part of every frame.
/// </summary>
internal sealed class FramePacer(double framesPerSecond)
{
    private readonly long _frame = (long)(Stopwatch.Frequency / framesPerSecond);
    private long _next = Stopwatch.GetTimestamp();

    /// <summary>Waits until the next frame is due; a late frame starts the count again instead of rushing to catch up.</summary>
    public void Wait()
    {
        _next += _frame;
        var now = Stopwatch.GetTimestamp();
        if (_next > now)
            Sleeper.Until(_next);
        else if (now - _next > _frame)
            _next = now;
    }
}
