using System.Diagnostics;
using Raylib_cs;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// Keeps the window at a frame rate. The host paces itself instead of Raylib's frame cap so that the time spent
/// inside EndDrawing (where a software renderer rasterises) can be measured apart from the wait, and so that the wait
/// sleeps: Raylib's own wait spins through the last part of every frame.
/// </summary>
internal sealed class FramePacer(double framesPerSecond)
{
    /// <summary>How often the window's events are read while a frame waits.</summary>
    private static readonly long PollInterval = Stopwatch.Frequency / 500;

    private readonly long _frame = (long)(Stopwatch.Frequency / framesPerSecond);
    private long _next = Stopwatch.GetTimestamp();

    /// <summary>
    /// Waits until the next frame is due; a late frame starts the count again instead of rushing to catch up.
    /// <paramref name="polled"/> hears of the frame's last read of the window's events first; with
    /// <paramref name="pollWhileWaiting"/> the wait reads them every couple of milliseconds and tells it of each, so
    /// that a quick click is seen as its press and its release where nothing else queues them.
    /// </summary>
    public void Wait(Action? polled = null, bool pollWhileWaiting = false)
    {
        _next += _frame;
        var now = Stopwatch.GetTimestamp();
        if (now - _next > _frame)
            _next = now;
        polled?.Invoke();
        if (polled is null || !pollWhileWaiting)
        {
            if (_next > now)
                Sleeper.Until(_next);
            return;
        }
        while (_next > now)
        {
            Sleeper.Until(Math.Min(_next, now + PollInterval));
            Raylib.PollInputEvents();
            polled();
            now = Stopwatch.GetTimestamp();
        }
    }
}
