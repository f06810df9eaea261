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
    /// Waits until the next frame is due; a late frame starts the count again instead of rushing to catch up. Given
    /// <paramref name="polled"/>, it reads the window's events every couple of milliseconds while it waits and hands
    /// each read to it, so that a quick click is seen as its press and its release.
    /// </summary>
    public void Wait(Action? polled = null)
    {
        _next += _frame;
        var now = Stopwatch.GetTimestamp();
        if (now - _next > _frame)
            _next = now;
        if (polled is null)
        {
            if (_next > now)
                Sleeper.Until(_next);
            return;
        }
        polled();
        while (_next > now)
        {
            Sleeper.Until(Math.Min(_next, now + PollInterval));
            Raylib.PollInputEvents();
            polled();
            now = Stopwatch.GetTimestamp();
        }
    }
}
