using System.Collections.Concurrent;
using System.Globalization;
using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// Queues analytics records from any thread and uploads them from the frame thread in batches of at most 100: the
/// first about 3 s of game time after start-up, then one every 5 s while records wait, or on the frame after a batch
/// finished. A batch the service refused three times is dropped.
/// </summary>
public sealed class KorvexAnalytics
{
    public const string LOGS_KEY = "__logs__";
    public const string API_VERSION = "0.6.0";
    public const float COOL_DOWN = 5f;
    public const int SEND_RETRY_TIMES = 3;
    public const int SEND_RETRY_INTERVAL = 5;

    private static KorvexAnalytics? instance;

    public readonly int maxBatchSize = 100;
    public readonly int maxQueueSize = 1000;

    private readonly ConcurrentQueue<KorvexLogItem> queues = new();
    // slots are taken before enqueueing, so threads racing at the bound cannot overfill the queue
    private int queuedCount;
    private bool useChn;
    private bool reportedNoEndpoint;

    private KorvexAnalytics() { }

    public static KorvexAnalytics Instance
    {
        get
        {
            var current = Volatile.Read(ref instance);
            return current ?? Interlocked.CompareExchange(ref instance, new KorvexAnalytics(), null) ?? instance!;
        }
    }

    /// <summary>Seconds of game time until the upload timer fires next.</summary>
    public float sendCoolDown { get; private set; } = 3f;

    /// <summary>The endpoint uploads go to; null when the settings give none.</summary>
    public string? postUrl => useChn ? chnPostUrl : KorvexEndpoints.PostUrl;

    public string? chnPostUrl => KorvexEndpoints.ChnPostUrl;

    /// <summary>Records waiting for a batch.</summary>
    public int Count => queues.Count;

    /// <summary>The waiting records, oldest first (tests look at what was queued).</summary>
    internal KorvexLogItem[] Waiting => queues.ToArray();

    /// <summary>Queues a record; false (the record is dropped) when the queue is full. Safe from any thread.</summary>
    public bool AddLog(KorvexLogItem item)
    {
        if (Interlocked.Increment(ref queuedCount) > maxQueueSize)
        {
            Interlocked.Decrement(ref queuedCount);
            return false;
        }
        queues.Enqueue(item);
        return true;
    }

    /// <summary>Sends to the mainland endpoint from now on.</summary>
    public void SetChn() => useChn = true;

    /// <summary>The upload timer; called each frame by the running SDK.</summary>
    public void UpdateSend(Behaviour owner)
    {
        if (sendCoolDown >= 0f)
        {
            sendCoolDown -= Time.DeltaTime;
            return;
        }
        // listing the network interfaces makes garbage: once the missing endpoint is reported there is no need to look
        if (!queues.IsEmpty && (postUrl is not null || !reportedNoEndpoint) && KorvexBase.IsNetworkOk() && HasEndpoint())
            SendOneBatch(owner);
        sendCoolDown = COOL_DOWN;
    }

    private bool HasEndpoint()
    {
        if (postUrl is not null)
            return true;
        if (!reportedNoEndpoint)
            Debug.LogWarning("no log endpoint is set: analytics records wait in the queue");
        reportedNoEndpoint = true;
        return false;
    }

    private void SendOneBatch(Behaviour owner)
    {
        var url = postUrl!;
        var batch = new List<IReadOnlyDictionary<string, string>>(maxBatchSize);
        while (batch.Count < maxBatchSize && queues.TryDequeue(out var item))
        {
            Interlocked.Decrement(ref queuedCount);
            batch.Add(item.ToMap());
        }
        var body = KorvexJson.ToJson(LOGS_KEY, batch);
        var length = body.Length.ToString(CultureInfo.InvariantCulture);
        KorvexBase.Log(url + " " + body + " " + length);
        var headers = new OrderedDictionary<string, string>
        {
            ["x-log-apiversion"] = API_VERSION,
            ["x-log-bodyrawsize"] = length,
        };
        KorvexBase.HttpSendWithRetry(owner, new HttpBean(HttpMethod.POSTJSON, url, body, headers),
            SEND_RETRY_TIMES, SEND_RETRY_INTERVAL, SendSuccess, SendFail, LastRun);
    }

    private static bool SendSuccess(string text)
    {
        KorvexBase.Log("send log success");
        return true;
    }

    private static void SendFail(long code, string text) => KorvexBase.Log("send log fail");

    private void LastRun(bool done) => sendCoolDown = -1f;

    internal static void Reset() => Volatile.Write(ref instance, null);
}
