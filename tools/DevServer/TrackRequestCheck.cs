/*
 * Validates a whole upload before any of it is stored and hands back its records as plain
 * dictionaries. Check runs the header and byte tests first, then parses the body and lets
 * CheckBatch inspect the envelope, which passes the array elements to LogRecordCheck one by one. A
 * null reason means success at each level, and the first non-null one travels back to the caller
 * as the refusal.
 */
using System.Net.Http.Headers;
using System.Text.Json;

namespace DevServer;

/// <summary>Checks an upload request's headers and batch envelope the way the game's log uploader builds them.</summary>
internal static class TrackRequestCheck
{
    public const string ApiVersion = "0.6.0";
    public const string LogsMember = "__logs__";
    public const int MaxRecords = 100;

    /// <returns>Null when the request is well formed, otherwise a short reason.</returns>
    public static string? Check(HttpRequest request, byte[] body, out IReadOnlyList<IReadOnlyDictionary<string, string>> records)
    {
        records = [];
        // The chain stops at the first reason, so a later test runs only when the earlier ones
        // returned null.
        var reason = CheckContentType(request.ContentType)
            ?? CheckApiVersion(request.Headers["x-log-apiversion"])
            ?? CheckRawSize(request.Headers["x-log-bodyrawsize"], body.Length)
            ?? CheckPlainAscii(body);
        if (reason is not null)
            return reason;

        try
        {
            // The document is disposed on return; the records outlive it because their values are
            // strings taken with GetString.
            using var document = JsonDocument.Parse(body);
            return CheckBatch(document.RootElement, out records);
        }
        catch (JsonException e)
        {
            return "body is not valid JSON: " + e.Message;
        }
    }

    private static string? CheckContentType(string? contentType)
    {
        const string expected = "Content-Type must be application/json;charset=utf-8";
        if (!MediaTypeHeaderValue.TryParse(contentType, out var mediaType))
            return expected;
        // The charset is required, so a bare application/json is refused; Trim also lets the
        // quoted form charset="utf-8" through.
        return string.Equals(mediaType.MediaType, "application/json", StringComparison.OrdinalIgnoreCase)
            && string.Equals(mediaType.CharSet?.Trim('"'), "utf-8", StringComparison.OrdinalIgnoreCase)
            ? null
            : expected;
    }

    private static string? CheckApiVersion(string? value) => value switch
    {
        null => "missing header x-log-apiversion",
        ApiVersion => null,
        _ => $"x-log-apiversion must be {ApiVersion}, was '{value}'",
    };

    private static string? CheckRawSize(string? value, int byteCount)
    {
        if (value is null)
            return "missing header x-log-bodyrawsize";
        // Parsed as long, so a count just beyond the int range is reported as a mismatch, not as
        // bad digits.
        if (value.Length == 0 || !value.All(char.IsAsciiDigit) || !long.TryParse(value, out var size))
            return $"x-log-bodyrawsize must be a decimal byte count, was '{value}'";
        return size == byteCount ? null : $"x-log-bodyrawsize is {size} but the body has {byteCount} bytes";
    }

    // The uploader escapes everything outside the printable ASCII range, so anything else is a writer fault.
    private static string? CheckPlainAscii(byte[] body)
    {
        // Tabs and line breaks fall below 32, so JSON indented over several lines is refused as
        // well: a line feed is reported as 0x0a.
        var index = Array.FindIndex(body, b => b is < 32 or > 126);
        return index < 0 ? null : $"body byte {index} (0x{body[index]:x2}) is not printable ASCII; it should be escaped";
    }

    private static string? CheckBatch(JsonElement root, out IReadOnlyList<IReadOnlyDictionary<string, string>> records)
    {
        records = [];
        if (root.ValueKind != JsonValueKind.Object)
            return "body is not a JSON object";
        if (!root.TryGetProperty(LogsMember, out var logs))
            return $"body has no {LogsMember} member";
        foreach (var member in root.EnumerateObject())
        {
            if (member.Name != LogsMember)
                return $"body has the unexpected member '{member.Name}' besides {LogsMember}";
        }
        if (logs.ValueKind != JsonValueKind.Array)
            return $"{LogsMember} is not an array";
        var count = logs.GetArrayLength();
        if (count == 0)
            return $"{LogsMember} is empty";
        if (count > MaxRecords)
            return $"{LogsMember} holds {count} records, more than {MaxRecords}";

        var read = new List<IReadOnlyDictionary<string, string>>(count);
        foreach (var record in logs.EnumerateArray())
        {
            // The list's count doubles as this record's index, since each one before it was added:
            // the first is record 0.
            var reason = LogRecordCheck.Check(record, read.Count, out var fields);
            if (reason is not null)
                return reason;
            read.Add(fields);
        }
        // Reached only when each record passed, so one bad record refuses the whole batch and
        // leaves the caller's list empty.
        records = read;
        return null;
    }
}
