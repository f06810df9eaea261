using System.Collections;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace KorvexNS;

/// <summary>The SDK's shared utilities: debug log, network and clock checks, delayed calls, asset reads, requests.</summary>
public static class KorvexBase
{
    public delegate void SuccessDelegate(string text);
    public delegate void FailDelegate(long code, string error);
    public delegate void DelayRunDelegate();

    public const string prefix = "ss:";

    /// <summary>Switches the "ss:" debug lines; start-up copies it from the configuration.</summary>
    public static bool debug;

    /// <summary>Requests sent and not yet completed, all owners together.</summary>
    internal static int RequestsInFlight { get; private set; }

    public static void Log(string message)
    {
        if (debug)
            Debug.Log(prefix + message);
    }

    public static void Log(string message, Exception exception)
    {
        if (!debug)
            return;
        Debug.Log(prefix + message);
        Debug.LogException(exception);
    }

    public static bool IsNetworkOk() => Network.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>Whole UTC seconds since 1970, the unit the log service counts in.</summary>
    public static int GetTimestamp() => (int)((DeviceClock.Source.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond);

    /// <summary>Calls <paramref name="run"/> after <paramref name="seconds"/> of game time, on the owner's frames.</summary>
    public static Routine DelayRun(Behaviour owner, float seconds, DelayRunDelegate run) =>
        owner.StartCoroutine(Delay(seconds, run));

    private static IEnumerator Delay(float seconds, DelayRunDelegate run)
    {
        yield return new WaitForSeconds(seconds);
        run();
    }

    /// <summary>A routine that reads a packaged asset (fetched when the folder is an address) and hands over its text.</summary>
    public static IEnumerator ReadStreamAssetsFile(string fileName, SuccessDelegate callback) =>
        ReadStreamAssetsFile(Application.AssetsPath, fileName, callback);

    internal static IEnumerator ReadStreamAssetsFile(string folder, string fileName, SuccessDelegate callback)
    {
        if (!folder.Contains("://", StringComparison.Ordinal))
        {
            callback(ReadLocalFile(Path.Combine(folder, fileName)));
            yield break;
        }
        var fetch = Send(WebRequest.Get(folder.TrimEnd('/') + "/" + fileName));
        yield return fetch;
        callback(fetch.Result == WebResult.Success ? fetch.Text : "");
    }

    // A missing or unreadable file reads as empty text, as a failed fetch does, so callers have one failure to handle.
    private static string ReadLocalFile(string path)
    {
        try
        {
            return JsonInput.ReadFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"cannot read packaged asset '{path}': {e.Message}");
            return "";
        }
    }

    /// <summary>Sends <paramref name="bean"/> as a routine of <paramref name="owner"/>.</summary>
    public static void HttpSend(Behaviour owner, HttpBean bean, SuccessDelegate success, FailDelegate fail) =>
        owner.StartCoroutine(SendHttp(bean, success, fail));

    public static void HttpSendWithRetry(
        Behaviour owner,
        HttpBean bean,
        int retryTimes,
        int retryInterval,
        HttpRetryManager.RetrySuccessDelegate success,
        HttpRetryManager.RetryFailDelegate fail,
        HttpRetryManager.LastRun last) =>
        new HttpRetryManager(owner, bean, retryTimes, retryInterval, success, fail, last).Send();

    private static IEnumerator SendHttp(HttpBean bean, SuccessDelegate success, FailDelegate fail)
    {
        var operation = Send(bean.BuildRequest());
        yield return operation;
        if (operation.Result != WebResult.Success)
        {
            Debug.LogWarning("fx: http request failed");
            Debug.LogWarning("fx:" + operation.Error);
            fail(operation.ResponseCode, operation.Error ?? "");
            yield break;
        }
        success(operation.Text);
    }

    private static WebRequestOperation Send(WebRequest request)
    {
        var operation = request.Send();
        RequestsInFlight++;
        operation.Completed += _ => RequestsInFlight--;
        return operation;
    }

    internal static void Reset()
    {
        debug = false;
        RequestsInFlight = 0;
    }
}
