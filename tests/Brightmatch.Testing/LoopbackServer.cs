/*
 * Accepts connections on a loopback port the system picks and answers each HTTP request with
 * whatever a delegate returns. The constructor starts listening and launches AcceptLoop, which
 * hands each connection to its own Serve task. Serve reads one request, records it, asks Answer
 * for the reply, writes it and closes the connection. Connections overlap, so Answer can run on
 * several threads at once. Dispose cancels the one token that pending accepts, reads, writes and
 * silent waits share.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brightmatch.Tests.Services;

/// <summary>
/// A tiny HTTP/1.1 server on a free 127.0.0.1 port whose answers a test chooses per request: any status and
/// body, a dropped connection, or no answer at all. It keeps every request it received.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<Request, Reply>? answer = null)
    {
        Answer = answer ?? (_ => Reply.Text("not found", 404));
        // Must come before LocalEndpoint is read: until the listener has started, the port is
        // still the 0 it was asked for.
        _listener.Start();
        BaseUrl = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";
        _ = AcceptLoop();
    }

    public string BaseUrl { get; }

    /// <summary>A port nothing listens on a moment after it was free.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// Read afresh for each request, so a test can swap it between requests without restarting the
    /// server.
    /// </summary>
    public Func<Request, Reply> Answer { get; set; }

    /// <summary>
    /// Filled before Answer runs, so a request that is dropped or left unanswered is recorded too.
    /// </summary>
    public ConcurrentQueue<Request> Requests { get; } = new();

    public sealed record Request(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body);

    /// <param name="Chunked">Sends the body in chunks without announcing its length.</param>
    /// <param name="Location">A redirect's target.</param>
    public sealed record Reply(int Status, byte[] Body, string ContentType, bool Drop = false, bool Silent = false,
        bool Chunked = false, string? Location = null)
    {
        public static Reply Text(string body, int status = 200, string contentType = "application/json") =>
            new(status, Encoding.UTF8.GetBytes(body), contentType);

        public static Reply Bytes(byte[] body, string contentType) => new(200, body, contentType);

        /// <summary>Closes the connection without a word.</summary>
        public static readonly Reply Dropped = new(0, [], "", Drop: true);

        /// <summary>Keeps the connection open and never answers.</summary>
        public static readonly Reply Never = new(0, [], "", Silent: true);
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            // Not awaited, so a connection held open by a silent reply does not keep the next
            // client waiting.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequest(stream);
                Requests.Enqueue(request);
                var reply = Answer(request);
                // This wait can end only by cancellation, which throws into the catch below, so a
                // silent reply never reaches the writing code.
                if (reply.Silent)
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                if (reply.Drop)
                    return;
                // Content-Length counts the encoded bytes, not characters, and is left out for a
                // chunked reply, whose end is marked in the body itself.
                var head = $"HTTP/1.1 {reply.Status} Status{reply.Status}\r\nContent-Type: {reply.ContentType}\r\n" +
                           (reply.Location is null ? "" : $"Location: {reply.Location}\r\n") +
                           (reply.Chunked ? "Transfer-Encoding: chunked\r\n" : $"Content-Length: {reply.Body.Length}\r\n") +
                           "Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                if (reply.Chunked)
                    await WriteChunked(stream, reply.Body);
                else
                    await stream.WriteAsync(reply.Body, _stop.Token);
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // the client went away or the test is over
            }
        }
    }

    private async Task WriteChunked(NetworkStream stream, byte[] body)
    {
        // A body of 150,000 bytes goes out as chunks of 65,536, 65,536 and 18,928 bytes, announced
        // in hex as 10000, 10000 and 49F0. An empty body skips the loop and sends just the
        // terminator.
        for (var at = 0; at < body.Length; at += 64 * 1024)
        {
            var length = Math.Min(64 * 1024, body.Length - at);
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"{length:X}\r\n"), _stop.Token);
            await stream.WriteAsync(body.AsMemory(at, length), _stop.Token);
            await stream.WriteAsync("\r\n"u8.ToArray(), _stop.Token);
        }
        await stream.WriteAsync("0\r\n\r\n"u8.ToArray(), _stop.Token);
    }

    private async Task<Request> ReadRequest(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        // Reads single bytes so that nothing past the blank line is taken from the stream: the
        // body is read from there next.
        while (!EndsWithBlankLine(head) && await stream.ReadAsync(one, _stop.Token) == 1)
            head.Add(one[0]);
        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var requestLine = lines[0].Split(' ');
        var headers = lines.Skip(1).Select(l => l.Split(':', 2))
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.OrdinalIgnoreCase);
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        // A client that closes before sending the announced length causes an EndOfStreamException,
        // which Serve catches as an IOException; that request is never queued.
        await stream.ReadExactlyAsync(body, _stop.Token);
        return new Request(requestLine[0], requestLine[1], headers, Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
