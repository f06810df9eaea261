using System.Text.Json;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Platform.Web;

/// <summary>
/// A loopback server where "/echo" answers with the request's method, headers and body as JSON, "/status/N" answers
/// status N and "/silent" never answers.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly LoopbackServer _server = new(Answer);

    public string Url(string path) => _server.BaseUrl + path;

    private static LoopbackServer.Reply Answer(LoopbackServer.Request request)
    {
        var path = request.Target.Split('?')[0];
        if (path == "/silent")
            return LoopbackServer.Reply.Never;
        if (path.StartsWith("/status/", StringComparison.Ordinal))
            return LoopbackServer.Reply.Text("server says no", int.Parse(path["/status/".Length..]), "text/plain");
        return LoopbackServer.Reply.Text(JsonSerializer.Serialize(new { method = request.Method, headers = request.Headers, body = request.Body }));
    }

    public void Dispose() => _server.Dispose();
}
