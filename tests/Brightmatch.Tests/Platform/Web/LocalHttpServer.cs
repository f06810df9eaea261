using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Brightmatch.Tests.Platform.Web;

/// <summary>
/// An HTTP server on a free 127.0.0.1 port. "/echo" answers with the request's method, headers and body as JSON,
/// "/status/N" answers status N, "/silent" never answers, "/big/N" answers N bytes (without a length when the query
/// says "chunked"), "/redirect/N?to=URL" answers status N pointing at URL, "/loop" redirects to itself.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly List<HttpListenerContext> _held = [];

    public LocalHttpServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Serve();
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>A port nothing listens on a moment after it was free.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            Answer(context);
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        if (path == "/silent")
        {
            lock (_held)
                _held.Add(context);
            return;
        }
        var response = context.Response;
        if (path.StartsWith("/status/", StringComparison.Ordinal))
        {
            response.StatusCode = int.Parse(path["/status/".Length..]);
            Write(response, "server says no");
            return;
        }
        if (path.StartsWith("/big/", StringComparison.Ordinal))
        {
            WriteBig(response, int.Parse(path["/big/".Length..]), context.Request.Url.Query.Contains("chunked"));
            return;
        }
        if (path == "/loop")
        {
            response.StatusCode = 302;
            response.RedirectLocation = "/loop";
            Write(response, "");
            return;
        }
        if (path.StartsWith("/redirect/", StringComparison.Ordinal))
        {
            response.StatusCode = int.Parse(path["/redirect/".Length..]);
            response.RedirectLocation = context.Request.QueryString["to"];
            Write(response, "");
            return;
        }
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        var headers = context.Request.Headers.AllKeys.ToDictionary(k => k!, k => context.Request.Headers[k]);
        Write(response, JsonSerializer.Serialize(new { method = context.Request.HttpMethod, headers, body = reader.ReadToEnd() }));
    }

    private static void Write(HttpListenerResponse response, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        response.ContentLength64 = bytes.Length;
        response.OutputStream.Write(bytes);
        response.Close();
    }

    private static void WriteBig(HttpListenerResponse response, int length, bool chunked)
    {
        if (chunked)
            response.SendChunked = true;
        else
            response.ContentLength64 = length;
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        try
        {
            for (var left = length; left > 0; left -= chunk.Length)
                response.OutputStream.Write(chunk, 0, Math.Min(left, chunk.Length));
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // the client stopped reading
            response.Abort();
        }
    }

    public void Dispose()
    {
        lock (_held)
            foreach (var context in _held)
                context.Response.Abort();
        _listener.Close();
    }
}
