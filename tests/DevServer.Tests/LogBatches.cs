/*
 * Builds valid uploads in three layers: Record makes the fields, Body wraps records as JSON under
 * "__logs__", and Request puts that body into a TrackRequest with valid headers. Tests start from
 * these and change one thing. Each call makes a new dictionary, so a test may alter its record
 * freely.
 */
using System.Text.Json;

namespace DevServer.Tests;

/// <summary>Well-formed log records and batch bodies like the game's uploader writes them.</summary>
public static class LogBatches
{
    public static Dictionary<string, string> Record(string sessionId, int logIndex, string ev = "heartbeat") => new()
    {
        ["value"] = "{\"passTime\":\"12\"}",
        ["ev"] = ev,
        ["clientTs"] = "1709210096",
        ["logIndex"] = logIndex.ToString(),
        ["gameName"] = "Brightmatch",
        ["deviceId"] = "device-1",
        ["package"] = "com.brightmatch.desktop",
        ["platform"] = "android",
        ["sessionId"] = sessionId,
    };

    /// <summary>
    /// Applies the change to a complete record with logIndex "0", so the callback can add, replace
    /// or remove fields.
    /// </summary>
    public static Dictionary<string, string> Record(string sessionId, Action<Dictionary<string, string>> change)
    {
        var record = Record(sessionId, 0);
        change(record);
        return record;
    }

    // The default writer escapes everything outside ASCII, as the uploader's writer does.
    public static string Body(IEnumerable<Dictionary<string, string>> records) =>
        JsonSerializer.Serialize(new Dictionary<string, object> { ["__logs__"] = records });

    public static TrackRequest Request(params Dictionary<string, string>[] records) => new(Body(records));

    public static TrackRequest Request(string sessionId) => Request(Record(sessionId, 0));
}
