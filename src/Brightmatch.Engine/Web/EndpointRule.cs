namespace Brightmatch.Platform;

/// <summary>
/// Where requests that may carry the player's identifiers can go: an https address, or plain http to a loopback
/// host (a development server on the same machine). Redirects are followed only to such addresses.
/// </summary>
public static class EndpointRule
{
    public static bool IsAllowed(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && IsAllowed(uri);

    public static bool IsAllowed(Uri uri) =>
        uri.IsAbsoluteUri && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
}
