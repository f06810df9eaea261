using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// Where the analytics batches go, set by the host from the game's settings file before the SDK starts. Batches carry
/// device identifiers, so an address must be https; plain http is accepted only for a loopback host (the dev server).
/// With no usable address the records wait in the queue.
/// </summary>
public static class KorvexEndpoints
{
    /// <summary>The log service outside mainland China.</summary>
    public static string? PostUrl { get; private set; }

    /// <summary>The log service's mainland endpoint, used when the configuration says "chn".</summary>
    public static string? ChnPostUrl { get; private set; }

    /// <summary>Sets both addresses; one that is not allowed is logged and left unset.</summary>
    public static void Configure(string? postUrl, string? chnPostUrl)
    {
        PostUrl = Checked(postUrl);
        ChnPostUrl = Checked(chnPostUrl);
    }

    /// <summary>True for an absolute https address, or an http address whose host is a loopback one.</summary>
    public static bool IsAllowed(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            return false;
        if (uri.Scheme == Uri.UriSchemeHttps)
            return true;
        return uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
    }

    private static string? Checked(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return null;
        if (IsAllowed(url))
            return url;
        Debug.LogError($"log endpoint '{url}' refused: it must be https, or http to a loopback host");
        return null;
    }

    internal static void Reset()
    {
        PostUrl = null;
        ChnPostUrl = null;
    }
}
