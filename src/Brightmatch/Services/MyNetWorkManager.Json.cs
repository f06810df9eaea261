/*
 * Posts a JSON body in a routine and hands the answer to the caller's callbacks. Both public
 * overloads start the same routine and differ in the adapter they pass it: one forwards the text
 * as it is, the other parses it first. The routine lends the adapter its own failure path, so an
 * answer that arrives but cannot be read ends like a failed request.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Brightmatch.Platform;

namespace Brightmatch.Services;

public sealed partial class MyNetWorkManager
{
    private const string JsonContentType = "application/json;charset=utf-8";

    /// <summary>POSTs <paramref name="json"/> as the body; the answer text goes to <paramref name="onText"/>.</summary>
    public void SendJson(string url, string json, Action<string>? onText, Action? onError, int timeout) =>
        StartCoroutine(JsonRequest(url, json, onText is null ? null : (text, _) => onText(text), onError, timeout));

    /// <summary>As <see cref="SendJson(string,string,Action{string},Action,int)"/>; a non-empty answer is read as a
    /// <typeparamref name="T"/> record through its generated <paramref name="answer"/> contract. An answer that is no
    /// such record is a failure: the warning and onError.</summary>
    public void SendJson<T>(string url, string json, JsonTypeInfo<T> answer, Action<T>? onRecord, Action? onError, int timeout) =>
        StartCoroutine(JsonRequest(url, json, onRecord is null ? null : (text, fail) => PassRecord(text, answer, onRecord, fail), onError, timeout));

    private static IEnumerator JsonRequest(string url, string json, Action<string, Action<string>>? onAnswer, Action? onError, int timeout)
    {
        if (!CanSend(url))
        {
            onError?.Invoke();
            yield break;
        }
        var start = Realtime;
        var request = WebRequest.PostRaw(url, json, JsonContentType);
        request.TimeoutSeconds = timeout;
        var operation = request.Send();
        yield return operation;

        // Captures the start time and the request, so a parse error reported after the answer
        // still logs the address, the body and the seconds since sending.
        void Fail(string error)
        {
            Debug.LogWarning(Line("url:{0}-->jsonData:{1},error:{2},runTime:{3}", url, json, error, Realtime - start));
            onError?.Invoke();
        }

        if (operation.Result != WebResult.Success)
        {
            Fail(operation.Error ?? operation.Result.ToString());
            yield break;
        }
        // With no answer callback the body is never parsed, so a malformed answer goes unnoticed
        // and onError stays silent.
        if (onAnswer is null)
        {
            Debug.Log(Line("url:{0}-->jsonData:{1}", url, json));
            yield break;
        }
        Debug.Log(Line("url:{0}-->jsonData:{1},result:{2},runTime:{3}", url, json, LogText.Excerpt(operation.Text), Realtime - start));
        onAnswer(operation.Text, Fail);
    }

    private static void PassRecord<T>(string text, JsonTypeInfo<T> answer, Action<T> onRecord, Action<string> fail)
    {
        // Empty text ends here with neither onRecord nor onError called.
        if (text.Length == 0)
            return;
        // Declared outside the try so that onRecord runs after it: a JsonException thrown by the
        // callback is not mistaken for a bad answer.
        T? record;
        try
        {
            record = JsonSerializer.Deserialize(text, answer);
        }
        catch (JsonException e)
        {
            fail(e.Message);
            return;
        }
        // The JSON text "null" parses without an exception and gives null, so it needs its own
        // check.
        if (record is null)
            fail("the answer holds no record");
        else
            onRecord(record);
    }
}
