using System.Runtime.InteropServices;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// Gives the native heap's free memory back to the system. The painters' threads and the texture uploads leave
/// glibc's arenas holding freed blocks that no later frame reuses; on other systems (or another C library) it does
/// nothing.
/// </summary>
internal static partial class NativeHeap
{
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void Trim()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // not glibc: its allocator keeps what it keeps
        }
    }
}
