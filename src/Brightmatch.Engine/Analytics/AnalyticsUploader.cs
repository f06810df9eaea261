using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Brightmatch.Platform;

/// <summary>
/// Sends the queued events to the collector in batches, one request at a time, on a thread of its own. A batch is
/// removed from the queue only once the collector answered 2xx; otherwise it is sent again later, under the same
/// batch id (made from its events), so a collector that took it but whose answer was lost stores it once.
/// </summary>
internal sealed class AnalyticsUploader
{
    private static readonly TimeSpan MaxBackOff = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan RequestTimeLimit = TimeSpan.FromSeconds(30);

    // no redirects: a batch carries the install's id and must not be sent anywhere the rule would refuse
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = RequestTimeLimit,
    };

    private readonly AnalyticsQueue _queue;
    private readonly Uri _collector;
    private readonly AnalyticsSettings _settings;
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _sending = new(1, 1);
    private bool _saidUnreachable;

    public AnalyticsUploader(AnalyticsQueue queue, Uri collector, AnalyticsSettings settings)
    {
        _queue = queue;
        _collector = collector;
        _settings = settings;
    }

    /// <summary>The collector named in the settings, or null (with a log line) when there is none it may use.</summary>
    public static Uri? CollectorOf(AnalyticsSettings settings)
    {
        if (settings.CollectorUrl.Length == 0)
            return null;
        if (Uri.TryCreate(settings.CollectorUrl, UriKind.Absolute, out var uri) && EndpointRule.IsAllowed(uri))
            return uri;
        Debug.LogError($"analytics collector '{settings.CollectorUrl}' refused: it must be https, or http to a loopback host; events stay in the offline file");
        return null;
    }

    /// <summary>Starts sending every <see cref="AnalyticsSettings.FlushSeconds"/>, waiting longer after each failure.</summary>
    public void Start() => _ = Task.Run(Loop);

    private async Task Loop()
    {
        var wait = TimeSpan.FromSeconds(_settings.FlushSeconds);
        var next = wait;
        while (!_stop.IsCancellationRequested)
        {
            try
            {
                await Task.Delay(next, _stop.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            next = await SendPendingAsync().ConfigureAwait(false) ? wait : TimeSpan.FromTicks(Math.Min(MaxBackOff.Ticks, next.Ticks * 2));
        }
    }

    /// <summary>Sends batches until the queue is empty or a request fails; true when nothing is left waiting.</summary>
    public async Task<bool> SendPendingAsync()
    {
        try
        {
            await _sending.WaitAsync(_stop.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        try
        {
            while (_queue.Head(_settings.BatchSize) is { Length: > 0 } batch)
            {
                var dropped = _queue.Dropped;
                if (!await Send(batch, dropped).ConfigureAwait(false))
                    return false;
                _queue.Taken(batch[^1].Id, dropped);
            }
            return true;
        }
        finally
        {
            _sending.Release();
        }
    }

    private async Task<bool> Send((long Id, string Line)[] batch, long dropped)
    {
        try
        {
            using var content = new ByteArrayContent(Body(batch, dropped));
            content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
            using var answer = await Client.PostAsync(_collector, content, _stop.Token).ConfigureAwait(false);
            if (answer.IsSuccessStatusCode)
            {
                _saidUnreachable = false;
                return true;
            }
            Say($"the collector answered {(int)answer.StatusCode} {answer.ReasonPhrase}");
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException)
        {
            if (!_stop.IsCancellationRequested)
                Say(e is OperationCanceledException ? "no answer in time" : e.Message);
        }
        return false;
    }

    // once per outage, not on every retry
    private void Say(string problem)
    {
        if (_saidUnreachable)
            return;
        _saidUnreachable = true;
        Debug.LogWarning($"analytics: {_queue.Count} event(s) wait for the collector ({problem})");
    }

    /// <summary>{"batchId": ..., "dropped": n, "events": [ ...the queued lines as they are... ]}.</summary>
    internal static byte[] Body((long Id, string Line)[] batch, long dropped)
    {
        using var body = new MemoryStream();
        using (var json = new Utf8JsonWriter(body))
        {
            json.WriteStartObject();
            json.WriteString("batchId", BatchId(batch));
            json.WriteNumber("dropped", dropped);
            json.WriteStartArray("events");
            foreach (var (_, line) in batch)
                json.WriteRawValue(line, skipInputValidation: false);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return body.ToArray();
    }

    private static string BatchId((long Id, string Line)[] batch)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (_, line) in batch)
            hash.AppendData(Encoding.UTF8.GetBytes(line + "\n"));
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..32];
    }

    /// <summary>Ends the sending loop; a request in flight is abandoned (its events stay queued).</summary>
    public void Stop() => _stop.Cancel();
}
