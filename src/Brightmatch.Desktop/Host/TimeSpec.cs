using System.Runtime.InteropServices;

namespace Brightmatch.Desktop.Host;

/// <summary>A time as the C library's clock calls take it: seconds and nanoseconds.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct TimeSpec
{
    public long Seconds;
    public long Nanoseconds;
}
