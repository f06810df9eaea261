using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// Sleeps the calling thread until a moment of <see cref="Stopwatch"/> time. On Linux the kernel wakes it at that
/// moment (an absolute sleep on the monotonic clock the stopwatch reads); elsewhere it sleeps whole milliseconds and
/// spins through the rest, under a millisecond.
/// </summary>
internal static partial class Sleeper
{
    private const int ClockMonotonic = 1;
    private const int AbsoluteTime = 1;
    private const int Interrupted = 4;

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanoSleep(int clock, int flags, in TimeSpec until, IntPtr remaining);

    // the stopwatch reads the monotonic clock in nanoseconds on Linux: its timestamps are that clock's readings
    private static readonly bool Absolute = OperatingSystem.IsLinux() && Stopwatch.Frequency == 1_000_000_000;

    public static void Until(long timestamp)
    {
        if (Absolute)
        {
            var until = new TimeSpec { Seconds = timestamp / 1_000_000_000, Nanoseconds = timestamp % 1_000_000_000 };
            while (ClockNanoSleep(ClockMonotonic, AbsoluteTime, until, IntPtr.Zero) == Interrupted)
            {
            }
            return;
        }
        var milliseconds = (int)((timestamp - Stopwatch.GetTimestamp()) * 1000 / Stopwatch.Frequency) - 1;
        if (milliseconds > 0)
            Thread.Sleep(milliseconds);
        while (Stopwatch.GetTimestamp() < timestamp)
            Thread.SpinWait(20);
    }
}
