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

    /// <summary>How often the window's events are read while a frame waits.</summary>
    private const double PollInterval = 0.002;

    /// <summary>
    /// Waits until the next frame is due; a late frame starts the count again instead of rushing to catch up. While
    /// it waits it reads the window's events every couple of milliseconds and hands each read to
    /// <paramref name="polled"/>, so that a quick click is seen as its press and its release.
    /// </summary>
    public void Wait(Action? polled = null)
    {
        _next += _frame;
        var now = _watch.Elapsed.TotalSeconds;
        if (now - _next > _frame)
            _next = now;
        polled?.Invoke();
        while (_next > now)
        {
            Raylib.WaitTime(polled is null ? _next - now : Math.Min(PollInterval, _next - now));
            if (polled is not null)
            {
                Raylib.PollInputEvents();
                polled();
            }
            now = _watch.Elapsed.TotalSeconds;
        }
    }
}
