using System.Net;

namespace Brightmatch.Platform;

/// <summary>
/// Runs requests over one shared <see cref="HttpClient"/> and posts each outcome to the frame thread. Answers are
/// streamed and cut off at the request's size limit; redirects are followed by hand, and only to addresses the
/// <see cref="EndpointRule"/> allows, so a body with the player's identifiers never leaves in clear text.
/// </summary>
internal static class WebTransport
{
    private const float MaxTimeoutSeconds = 86_400f;
    private const int ChunkBytes = 64 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
        AllowAutoRedirect = false,
    })
    {
        // each request carries its own time limit
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public static void Start(WebRequest request, WebRequestOperation operation, Engine engine)
    {
        Task.Run(async () =>
        {
            var response = await Run(request, operation).ConfigureAwait(false);
            engine.Post(() => operation.Complete(response));
        });
    }

    private static async Task<WebResponse> Run(WebRequest request, WebRequestOperation operation)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(operation.CancellationToken);
        try
        {
            // beyond a day a limit is as good as none, and the timer cannot count much further
            if (request.TimeoutSeconds is > 0f and < MaxTimeoutSeconds)
                limit.CancelAfter(Network.TimeLimitOverride?.Invoke(request.TimeoutSeconds) ?? TimeSpan.FromSeconds(request.TimeoutSeconds));
            var (url, method) = (new Uri(request.Url), request.Method);
            for (var hop = 0; ; hop++)
            {
                using var message = request.BuildMessage(url, method);
                using var answer = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
                var code = (long)answer.StatusCode;
                if (code is >= 300 and < 400 && answer.Headers.Location is { } location)
                {
                    var next = location.IsAbsoluteUri ? location : new Uri(url, location);
                    if (RedirectProblem(next, hop) is { } problem)
                        return new WebResponse(WebResult.ConnectionError, code, [], $"redirect to {next.GetLeftPart(UriPartial.Path)} not followed: {problem}");
                    (url, method) = (next, KeepsMethod(code) ? method : HttpMethod.Get);
                    continue;
                }
                var data = await ReadBody(answer, request.MaxResponseBytes, limit.Token).ConfigureAwait(false);
                if (data is null)
                    return new WebResponse(WebResult.ConnectionError, code, [], $"answer larger than {request.MaxResponseBytes} bytes; not read");
                // a redirect that names no place to go is no answer either
                return code < 300
                    ? new WebResponse(WebResult.Success, code, data, null)
                    : new WebResponse(WebResult.ProtocolError, code, data, $"HTTP/{answer.Version} {code} {answer.ReasonPhrase}".TrimEnd());
            }
        }
        catch (OperationCanceledException)
        {
            return Failed(operation.CancelRequested ? "Request aborted" : "Request timeout");
        }
        catch (HttpRequestException e)
        {
            return Failed($"Cannot connect to destination host ({e.Message})");
        }
        catch (Exception e)
        {
            // whatever else the stack throws (a malformed URL, a broken answer) is this request's failure, not the game's
            return Failed(e.Message);
        }
    }

    private static string? RedirectProblem(Uri next, int hop) =>
        hop >= WebRequest.MaxRedirects ? $"more than {WebRequest.MaxRedirects} redirects"
        : !EndpointRule.IsAllowed(next) ? "it must be https, or http to a loopback host"
        : null;

    // 307 and 308 repeat the request as it was; the older codes turn it into a GET
    private static bool KeepsMethod(long code) => code is 307 or 308;

    /// <summary>The body, read in chunks up to <paramref name="max"/> bytes; null when it is longer.</summary>
    private static async Task<byte[]?> ReadBody(HttpResponseMessage answer, long max, CancellationToken token)
    {
        if (answer.Content.Headers.ContentLength > max)
            return null;
        await using var body = await answer.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > max)
                return null;
            kept.Write(chunk, 0, read);
        }
        return kept.ToArray();
    }

    private static WebResponse Failed(string error) => new(WebResult.ConnectionError, 0, [], error);
}
