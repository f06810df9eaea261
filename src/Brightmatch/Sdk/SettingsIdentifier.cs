using System.Security.Cryptography;
using System.Text;

namespace KorvexNS;

/// <summary>
/// The desktop's stand-in for a phone's per-app settings identifier: 16 hex digits derived from the machine id and the
/// game's package identifier, so the same machine reads the same value while the machine id itself never leaves it.
/// </summary>
internal static class SettingsIdentifier
{
    private static readonly string[] MachineIdFiles = ["/etc/machine-id", "/var/lib/dbus/machine-id"];

    /// <exception cref="PlatformNotSupportedException">The system keeps no machine id where we look.</exception>
    public static string Read(string packageIdentifier) => Read(packageIdentifier, MachineIdFiles);

    /// <summary>The identifier from the first of <paramref name="machineIdFiles"/> that holds an id.</summary>
    internal static string Read(string packageIdentifier, IEnumerable<string> machineIdFiles)
    {
        var machineId = machineIdFiles
            .Where(File.Exists)
            .Select(path => File.ReadAllText(path).Trim())
            .FirstOrDefault(text => text.Length > 0)
            ?? throw new PlatformNotSupportedException("no machine id on this system");
        var hash = HMACSHA256.HashData(Encoding.UTF8.GetBytes(machineId), Encoding.UTF8.GetBytes(packageIdentifier));
        return Convert.ToHexStringLower(hash, 0, 8);
    }
}
