using System.Globalization;
using System.Text.Json;

namespace Brightmatch.Platform;

/// <summary>
/// The install-attribution SDK, simulated: once started it asks its service (the "attribution" settings) on a
/// background thread and, after a short delay, hands the answer to the configured receiver object, which calls the
/// registered callback on the frame thread. It gives the install a device id with its first answer and keeps it in
/// the data folder, so later starts know it at once.
/// </summary>
public static class AttributionSdk
{
    public const string DeviceIdFile = "attribution_id";

    private static readonly Lock Gate = new();
    private static CancellationTokenSource? _running;
    private static TaskCompletionSource? _answerNow;
    private static AttributionConfig? _config;
    private static string? _deviceId;
    private static int _deliveriesInFlight;

    /// <summary>The install's id with the attribution service; null until its first answer.</summary>
    public static string? GetAdid()
    {
        lock (Gate)
            return _deviceId;
    }

    /// <summary>Answers asked for that have not reached the frame thread's queue yet (tests wait for them).</summary>
    internal static int DeliveriesInFlight => Volatile.Read(ref _deliveriesInFlight);

    /// <summary>Starts the SDK; a second start in the same process is refused with a log line.</summary>
    public static void Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        CancellationToken token;
        Task answerNow;
        string idPath;
        lock (Gate)
        {
            if (_running is not null)
            {
                Debug.LogWarning("tracker: already started");
                return;
            }
            _running = new CancellationTokenSource();
            token = _running.Token;
            _answerNow = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            answerNow = _answerNow.Task;
            _config = config;
            idPath = Path.Combine(Application.PersistentDataPath, DeviceIdFile);
            _deviceId = PersistedId.Read(idPath);
        }
        var settings = AttributionSettings.Read();
        var environment = config.Environment.ToString().ToLowerInvariant();
        Debug.Log(string.IsNullOrEmpty(config.AppToken)
            ? $"tracker: started without an app token ({environment})"
            : $"tracker: started ({environment})");
        Verbose(config, $"tracker: asking for the attribution, answer in {settings.DelaySeconds.ToString(CultureInfo.InvariantCulture)} s");
        // the answer is posted to the engine that started the SDK: a test's engine that has gone never runs it
        var engine = Engine.Current;
        var delay = engine.Delay(TimeSpan.FromSeconds(settings.DelaySeconds), token);
        Interlocked.Increment(ref _deliveriesInFlight);
        _ = Task.Run(async () =>
        {
            try
            {
                await Task.WhenAny(delay, answerNow);
                Answer(engine, config, settings, idPath, token);
            }
            catch (OperationCanceledException)
            {
                // the process-wide state was reset: this start is over
            }
            finally
            {
                Interlocked.Decrement(ref _deliveriesInFlight);
            }
        });
    }

    private static void Answer(Engine engine, AttributionConfig config, AttributionSettings settings, string idPath, CancellationToken token)
    {
        lock (Gate)
        {
            token.ThrowIfCancellationRequested();
            if (_deviceId is null)
            {
                _deviceId = Guid.NewGuid().ToString();
                PersistedId.Write(idPath, _deviceId);
            }
        }
        var record = new AttributionRecord(settings.Network, settings.Campaign, settings.Adgroup, settings.Creative);
        var json = JsonSerializer.Serialize(record);
        Verbose(config, "tracker: attribution answer " + json);
        if (config.ReceiverName is { } receiver)
            engine.Post(() => NativeBridge.Deliver(receiver, AttributionReceiver.AttributionMethod, json));
        else
            Debug.LogWarning("tracker: no attribution callback is registered; the answer is dropped");
    }

    /// <summary>Cuts the wait for the answer short (tests).</summary>
    internal static void AnswerNow()
    {
        lock (Gate)
            _answerNow?.TrySetResult();
    }

    /// <summary>An answer reaching the receiver object: the registered callback hears it.</summary>
    internal static void Receive(string json)
    {
        AttributionRecord? record = null;
        try
        {
            record = JsonSerializer.Deserialize<AttributionRecord>(json);
        }
        catch (JsonException e)
        {
            Debug.LogError($"tracker: an attribution answer cannot be read: {e.Message}");
        }
        if (record is null)
            return;
        Action<AttributionRecord>? callback;
        lock (Gate)
            callback = _config?.AttributionChanged;
        callback?.Invoke(record);
    }

    private static void Verbose(AttributionConfig config, string message)
    {
        if (config.LogLevel == AttributionLogLevel.Verbose)
            Debug.Log(message);
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            // not disposed: a delivery still waiting reads the token
            _running?.Cancel();
            _running = null;
            _answerNow?.TrySetResult();
            _answerNow = null;
            _config = null;
            _deviceId = null;
        }
    }
}
