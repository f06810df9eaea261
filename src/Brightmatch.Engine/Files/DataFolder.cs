namespace Brightmatch.Platform;

/// <summary>Where each desktop keeps an application's own data, the player's choice first.</summary>
public static class DataFolder
{
    public const string OverrideVariable = "BRIGHTMATCH_DATA_DIR";

    /// <summary>The folder for this machine: <see cref="OverrideVariable"/> when set, else the OS's own (see
    /// <see cref="For"/>).</summary>
    public static string ForThisMachine() => For(
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// <see cref="OverrideVariable"/> when set; else <c>%APPDATA%\Brightmatch</c> on Windows,
    /// <c>~/Library/Application Support/Brightmatch</c> on macOS and <c>$XDG_DATA_HOME/Brightmatch</c> (or
    /// <c>~/.local/share/Brightmatch</c>) elsewhere.
    /// </summary>
    public static string For(DesktopOs os, Func<string, string?> environment, string home)
    {
        if (environment(OverrideVariable) is { Length: > 0 } chosen)
            return chosen;
        var root = os switch
        {
            DesktopOs.Windows => environment("APPDATA") is { Length: > 0 } appData ? appData : Path.Combine(home, "AppData", "Roaming"),
            DesktopOs.MacOS => Path.Combine(home, "Library", "Application Support"),
            // the XDG rules ignore a relative XDG_DATA_HOME
            _ => environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share"),
        };
        return Path.Combine(root, Application.ProductName);
    }
}
