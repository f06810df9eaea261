using System.Runtime.InteropServices;

namespace Brightmatch.Desktop.Host;

/// <summary>CPU time of the calling thread (Linux); elsewhere none is known and zero is reported.</summary>
internal static partial class ThreadCpu
{
    private const int ClockThreadCpuTime = 3;

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static bool Known { get; } = OperatingSystem.IsLinux();

    /// <summary>Milliseconds of CPU the calling thread has used.</summary>
    public static double Milliseconds()
    {
        if (!Known || ClockGetTime(ClockThreadCpuTime, out var t) != 0)
            return 0;
        return t.Seconds * 1000.0 + t.Nanoseconds / 1_000_000.0;
    }
}
