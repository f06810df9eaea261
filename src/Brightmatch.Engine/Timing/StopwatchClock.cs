using System.Diagnostics;

namespace Brightmatch.Platform;

/// <summary>Real elapsed time, for the desktop host.</summary>
public sealed class StopwatchClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();

    public double Now => _watch.Elapsed.TotalSeconds;
}
