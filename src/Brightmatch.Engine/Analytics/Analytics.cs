using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brightmatch.Platform;

/// <summary>
/// The custom-event analytics service. Each event is wrapped in an envelope (install id, play-session id, the
/// session's sequence number, UTC time, game version, and the attempt it belongs to), waits in the capped offline
/// file "analytics.jsonl" of the data folder and is sent in batches to the collector of the "analytics" settings.
/// </summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";

    private static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(3);
    private static readonly Lock Gate = new();
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private static AnalyticsQueue? _queue;
    private static AnalyticsUploader? _uploader;
    private static string? _playSessionId;
    private static long _seq;

    /// <summary>Where event times come from; tests fix it.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>This run of the game: every event of it carries the same id.</summary>
    public static string PlaySessionId => _playSessionId ??= Guid.NewGuid().ToString("N");

    /// <summary>Opens the offline file and starts sending to the collector, if the settings name one; the game calls it
    /// at start so that events left from an earlier run go out without waiting for a new one.</summary>
    public static void Start()
    {
        lock (Gate)
            Open();
    }

    /// <summary>Queues one event; a failure is logged and swallowed.</summary>
    public static void CustomEvent(string name, IReadOnlyDictionary<string, object?> parameters, AnalyticsAttempt? attempt = null)
    {
        try
        {
            lock (Gate)
            {
                var queue = Open();
                var record = new AnalyticsEvent(name, parameters, Clock.GetUtcNow().UtcDateTime, SystemInfo.DeviceUniqueIdentifier,
                    PlaySessionId, _seq + 1, Application.Version, attempt?.Level, attempt?.Number, attempt?.End);
                var line = Line(record);
                _seq++;
                queue.Add(line);
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            // a parameter that cannot be written must not cost the game anything
            Debug.LogError($"analytics event '{name}' was not recorded: {e.Message}");
        }
    }

    /// <summary>One event's line of the offline file, as it also travels in a batch.</summary>
    internal static string Line(AnalyticsEvent record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Sends what waits now, without waiting for the next send; true when nothing is left (false also when
    /// no collector is set).</summary>
    public static Task<bool> FlushAsync()
    {
        AnalyticsUploader? uploader;
        lock (Gate)
        {
            Open();
            uploader = _uploader;
        }
        return uploader?.SendPendingAsync() ?? Task.FromResult(false);
    }

    /// <summary>Events waiting for the collector.</summary>
    public static int Waiting
    {
        get
        {
            lock (Gate)
                return Open().Count;
        }
    }

    private static AnalyticsQueue Open()
    {
        if (_queue is not null)
            return _queue;
        var settings = AnalyticsSettings.Read();
        _queue = new AnalyticsQueue(Path.Combine(Application.PersistentDataPath, FileName), settings.MaxFileBytes);
        if (AnalyticsUploader.CollectorOf(settings) is { } collector)
        {
            var uploader = _uploader = new AnalyticsUploader(_queue, collector, settings);
            uploader.Start();
            if (Engine.HasCurrent)
                Engine.Current.ApplicationQuitting += () => SendAtQuit(uploader);
        }
        return _queue;
    }

    // the last level's events go out with the game, unless the collector keeps it waiting; then they wait in the file
    private static void SendAtQuit(AnalyticsUploader uploader)
    {
        if (!uploader.SendPendingAsync().Wait(QuitWait))
            Debug.LogWarning("analytics: the collector did not take the last events in time; they wait in the offline file");
        uploader.Stop();
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            _uploader?.Stop();
            _uploader = null;
            _queue = null;
            _seq = 0;
            _playSessionId = null;
            Clock = TimeProvider.System;
        }
    }
}
