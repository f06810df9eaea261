using Brightmatch.Platform;
using Brightmatch.Services;

namespace KorvexNS;

/// <summary>
/// Where the analytics batches go: the log service addresses of the game's settings (<see cref="GameSettings"/>).
/// Batches carry device identifiers, so an address must be https; plain http is accepted only for a loopback host
/// (the dev server). With no usable address the records wait in the queue.
/// </summary>
public static class KorvexEndpoints
{
    private static string? refusedPostUrl;
    private static string? refusedChnPostUrl;

    /// <summary>The log service outside mainland China.</summary>
    public static string? PostUrl => Usable(GameSettings.Current?.LogPostUrl, ref refusedPostUrl);

    /// <summary>The log service's mainland endpoint, used when the configuration says "chn".</summary>
    public static string? ChnPostUrl => Usable(GameSettings.Current?.LogChnPostUrl, ref refusedChnPostUrl);

    /// <summary>True for an absolute https address, or an http address whose host is a loopback one.</summary>
    public static bool IsAllowed(string url) => EndpointRule.IsAllowed(url);

    private static string? Usable(string? url, ref string? refused)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        if (IsAllowed(url))
            return url;
        // said once per address, not on every upload tick
        if (refused != url)
            Debug.LogError($"log endpoint '{url}' refused: it must be https, or http to a loopback host");
        refused = url;
        return null;
    }

    internal static void Reset()
    {
        refusedPostUrl = null;
        refusedChnPostUrl = null;
    }
}
