using System.Text.Json;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Platform.Web;

/// <summary>
/// A loopback server where "/echo" answers with the request's method, headers and body as JSON, "/status/N" answers
/// status N, "/silent" never answers, "/big/N" answers N bytes (in chunks without a length when the query says
/// "chunked"), "/redirect/N?to=URL" answers status N pointing at URL and "/loop" redirects to itself.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly LoopbackServer _server = new(Answer);

    public string Url(string path) => _server.BaseUrl + path;

    private static LoopbackServer.Reply Answer(LoopbackServer.Request request)
    {
        var parts = request.Target.Split('?', 2);
        var (path, query) = (parts[0], parts.Length > 1 ? parts[1] : "");
        if (path == "/silent")
            return LoopbackServer.Reply.Never;
        if (path.StartsWith("/status/", StringComparison.Ordinal))
            return LoopbackServer.Reply.Text("server says no", int.Parse(path["/status/".Length..]), "text/plain");
        if (path.StartsWith("/big/", StringComparison.Ordinal))
        {
            var body = new byte[int.Parse(path["/big/".Length..])];
            Array.Fill(body, (byte)'x');
            return LoopbackServer.Reply.Bytes(body, "text/plain") with { Chunked = query.Contains("chunked") };
        }
        if (path == "/loop")
            return LoopbackServer.Reply.Text("", 302) with { Location = "/loop" };
        if (path.StartsWith("/redirect/", StringComparison.Ordinal))
        {
            var to = query.StartsWith("to=", StringComparison.Ordinal) ? Uri.UnescapeDataString(query[3..]) : null;
            return LoopbackServer.Reply.Text("", int.Parse(path["/redirect/".Length..])) with { Location = to };
        }
        return LoopbackServer.Reply.Text(JsonSerializer.Serialize(new { method = request.Method, headers = request.Headers, body = request.Body }));
    }

    public void Dispose() => _server.Dispose();
}
