namespace Brightmatch.Platform;

/// <summary>Folders and facts about the running application.</summary>
public static class Application
{
    private static string? _persistentDataPath;
    private static string? _assetsPath;

    /// <summary>The player's data folder (preferences, records, logs).</summary>
    public static string PersistentDataPath => _persistentDataPath ?? throw new InvalidOperationException("No engine has been created");

    /// <summary>The packaged read-only assets folder.</summary>
    public static string AssetsPath => _assetsPath ?? throw new InvalidOperationException("No engine has been created");

    public static string Version { get; set; } = "1.0.0";
    public static string ProductName => "Brightmatch";

    /// <summary>Stands in for the phone package identifier.</summary>
    public static string Identifier { get; set; } = "com.brightmatch.desktop";

    /// <summary>The desktop build counts as a desktop platform.</summary>
    public static bool IsDesktop => true;

    public static string Platform => OperatingSystem.IsWindows() ? "WindowsPlayer" : OperatingSystem.IsMacOS() ? "OSXPlayer" : "LinuxPlayer";

    /// <summary>$BRIGHTMATCH_DATA_DIR, else $XDG_DATA_HOME/Brightmatch, else ~/.local/share/Brightmatch.</summary>
    public static string DefaultDataPath()
    {
        var overridden = Environment.GetEnvironmentVariable("BRIGHTMATCH_DATA_DIR");
        if (!string.IsNullOrEmpty(overridden))
            return overridden;
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(root, "Brightmatch");
    }

    public static string DefaultAssetsPath() => Path.Combine(AppContext.BaseDirectory, "assets");

    internal static void Configure(string? dataPath, string? assetsPath)
    {
        _persistentDataPath = Path.GetFullPath(dataPath ?? DefaultDataPath());
        _assetsPath = Path.GetFullPath(assetsPath ?? DefaultAssetsPath());
        try
        {
            DataFiles.CreateFolder(_persistentDataPath);
            DataFiles.Tighten(_persistentDataPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"data folder '{_persistentDataPath}' cannot be created: {e.Message}");
        }
    }

    /// <summary>The desktop's way of opening a web address (its usual opener); null where there is none. It returns
    /// false when the opener could not be started.</summary>
    public static Func<Uri, bool>? UrlOpener { get; set; }

    /// <summary>Opens a web page with the desktop's opener. Only absolute http and https addresses are handed on; anything
    /// else, or no opener, is logged and false.</summary>
    public static bool OpenURL(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning($"not a web address to open: '{url}'");
            return false;
        }
        if (UrlOpener?.Invoke(uri) == true)
            return true;
        Debug.Log("no way to open a web page here; the address is " + uri.AbsoluteUri);
        return false;
    }

    /// <summary>Asks the host to close at the end of the frame.</summary>
    public static void Quit() => Engine.Current.RequestQuit();

    internal static void Reset()
    {
        _persistentDataPath = null;
        _assetsPath = null;
        Version = "1.0.0";
        Identifier = "com.brightmatch.desktop";
        UrlOpener = null;
    }
}
