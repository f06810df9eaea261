using System.Collections;
using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// The game's HTTP requests: form GET, form POST and JSON POST, each a routine that ends in the text callback or
/// the error callback on the frame thread, with one log line. Nothing is retried. At start it reads the back end's
/// version file for the cash-economy switch.
/// </summary>
public sealed partial class MyNetWorkManager : ManagerBase<MyNetWorkManager>
{
    /// <summary>Seconds every caller allows a request.</summary>
    public const int TIMEOUT = 5;

    private static bool _offlineLogged;

    private static double Realtime => Time.RealtimeSinceStartupAsDouble;

    public void SendGetMessage(string url, IReadOnlyDictionary<string, string>? parameters, Action<string>? onText, Action? onError, int timeout) =>
        StartCoroutine(FormRequest("GET", url, parameters, onText, onError, timeout));

    public void SendPostMessage(string url, IReadOnlyDictionary<string, string>? parameters, Action<string>? onText, Action? onError, int timeout) =>
        StartCoroutine(FormRequest("POST", url, parameters, onText, onError, timeout));

    private static IEnumerator FormRequest(string method, string url, IReadOnlyDictionary<string, string>? parameters,
        Action<string>? onText, Action? onError, int timeout)
    {
        if (!CanSend(url))
        {
            onError?.Invoke();
            yield break;
        }
        var start = Realtime;
        var post = string.Equals(method, "POST", StringComparison.OrdinalIgnoreCase);
        var sent = post ? url : WithQuery(url, parameters);
        var request = post ? WebRequest.PostForm(sent, parameters ?? new Dictionary<string, string>()) : WebRequest.Get(sent);
        request.TimeoutSeconds = timeout;
        var operation = request.Send();
        yield return operation;

        var log = ParameterLog(parameters);
        if (operation.Result == WebResult.Success)
        {
            if (onText is null)
                yield break;
            Debug.Log(Line("url:{0}-->post:{1},text:{2},runTime:{3}", sent, log, LogText.Excerpt(operation.Text), Realtime - start));
            onText(operation.Text);
        }
        else
        {
            Debug.LogWarning(Line("url:{0}-->post:{1},error:{2},runTime:{3}", sent, log, operation.Error, Realtime - start));
            onError?.Invoke();
        }
    }

    /// <summary>"[ k1:v1 , k2:v2 ,  ]" for a map, empty text for none.</summary>
    internal static string ParameterLog(IReadOnlyDictionary<string, string>? parameters) =>
        parameters is null ? "" : "[ " + string.Concat(parameters.Select(p => p.Key + ":" + p.Value + " , ")) + " ]";

    /// <summary>
    /// The address with the parameters as a query. Keys and values are percent-encoded, so a value holding
    /// "&amp;", "=" or "#" stays one value instead of changing the request.
    /// </summary>
    internal static string WithQuery(string url, IReadOnlyDictionary<string, string>? parameters)
    {
        if (parameters is null || parameters.Count == 0)
            return url;
        var query = string.Join("&", parameters.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
        return url + (url.Contains('?') ? "&" : "?") + query;
    }

    // No address means no server in the settings: the game runs offline and says so once. A server on this
    // machine (the dev server) answers with or without a network.
    private static bool CanSend(string url)
    {
        if (string.IsNullOrEmpty(url))
        {
            if (!_offlineLogged)
                Debug.Log("no server address in the settings: the game runs offline");
            _offlineLogged = true;
            return false;
        }
        return Network.InternetReachability != NetworkReachability.NotReachable || IsLoopback(url);
    }

    private static bool IsLoopback(string url) => Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsLoopback;

    private static string Line(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    internal static void Reset() => _offlineLogged = false;
}
