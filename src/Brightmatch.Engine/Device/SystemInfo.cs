using System.Runtime.InteropServices;

namespace Brightmatch.Platform;

/// <summary>Facts about the device, for the analytics records. Nothing here identifies the person.</summary>
public static class SystemInfo
{
    private static readonly PersistedId DeviceId = new("device_id");
    private static readonly PersistedId AdvertisingId = new("advertising_id");

    /// <summary>A GUID made on first use and kept in the data folder ("device_id").</summary>
    public static string DeviceUniqueIdentifier => DeviceId.Value;

    /// <summary>Stands in for the phone's advertising id: a second kept GUID ("advertising_id").</summary>
    public static string AdvertisingIdentifier => AdvertisingId.Value;

    /// <summary>The kind of machine, such as "Linux X64 desktop" (never its name).</summary>
    public static string DeviceModel => $"{OsFamily} {RuntimeInformation.OSArchitecture} desktop";

    /// <summary>The operating system's own description.</summary>
    public static string OperatingSystem => RuntimeInformation.OSDescription;

    private static string OsFamily =>
        System.OperatingSystem.IsWindows() ? "Windows"
        : System.OperatingSystem.IsMacOS() ? "macOS"
        : System.OperatingSystem.IsLinux() ? "Linux"
        : "Unknown";

    internal static void Reset()
    {
        DeviceId.Reset();
        AdvertisingId.Reset();
    }
}
