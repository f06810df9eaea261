namespace Brightmatch.Services;

/// <summary>The game's three endpoints; the hosts come from the settings, empty when there are none.</summary>
public static class URL
{
    public const string AddressPath = "/zerk_sdk/getcity.action";
    public const string VersionPath = "/vopa/sanxiaoGame/version.json";

    public static string TIMEURL => GameSettings.Current?.TimeUrl ?? "";

    public static string ADDRESS => OnHost(GameSettings.Current?.BackEndUrl, AddressPath);

    public static string VERSION => OnHost(GameSettings.Current?.ResourceUrl, VersionPath);

    private static string OnHost(string? host, string path) => string.IsNullOrEmpty(host) ? "" : host.TrimEnd('/') + path;
}
