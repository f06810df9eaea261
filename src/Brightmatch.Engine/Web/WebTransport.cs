using System.Net;

namespace Brightmatch.Platform;

/// <summary>Runs requests over one shared <see cref="HttpClient"/> and posts each outcome to the frame thread.</summary>
internal static class WebTransport
{
    private const float MaxTimeoutSeconds = 86_400f;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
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
            using var message = request.BuildMessage();
            using var answer = await Client.SendAsync(message, HttpCompletionOption.ResponseContentRead, limit.Token).ConfigureAwait(false);
            var data = await answer.Content.ReadAsByteArrayAsync(limit.Token).ConfigureAwait(false);
            var code = (long)answer.StatusCode;
            return code < 400
                ? new WebResponse(WebResult.Success, code, data, null)
                : new WebResponse(WebResult.ProtocolError, code, data, $"HTTP/{answer.Version} {code} {answer.ReasonPhrase}".TrimEnd());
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

    private static WebResponse Failed(string error) => new(WebResult.ConnectionError, 0, [], error);
}
