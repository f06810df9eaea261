using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Brightmatch.Tests.Platform.Web;

/// <summary>
/// An HTTP server on a free 127.0.0.1 port. "/echo" answers with the request's method, headers and body as JSON,
/// "/status/N" answers status N, "/silent" never answers.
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

    public void Dispose()
    {
        lock (_held)
            foreach (var context in _held)
                context.Response.Abort();
        _listener.Close();
    }
}
