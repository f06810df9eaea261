/*
 * Parses an uploaded body and turns it into a typed batch, all or nothing: the first fault found
 * ends the check with its reason. Check handles the batch's own fields and passes each array
 * element to CheckEvent, which uses EndOf for a level's outcome. Text, Whole and Optional report a
 * member of the wrong type as null or false, so the callers can word the refusal. No state is kept
 * between calls. A caller must test the returned reason before using the batch.
 */
using System.Globalization;
using System.Text.Json;

namespace DevServer;

/// <summary>
/// Checks a batch of the game's custom events: {"batchId": "...", "dropped": n, "events": [...]}, each event with
/// its name, parameters and envelope as the game's analytics service writes them.
/// </summary>
internal static class EventBatchCheck
{
    public const int MaxEvents = 100;
    /// <summary>
    /// Counted in UTF-16 units, as string.Length does.
    /// </summary>
    private const int MaxText = 128;

    /// <returns>Null when the batch is well formed, otherwise a short reason.</returns>
    public static string? Check(byte[] body, out EventBatch batch)
    {
        // Assigned up front because the refusals below return without setting it; it stays without
        // events unless the whole body passes.
        batch = new EventBatch("", 0, []);
        try
        {
            // Elements can't be read once the document is disposed, so the batch takes only
            // strings and numbers out of it.
            using var document = JsonDocument.Parse(body);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return "body is not a JSON object";
            if (Text(root, "batchId") is not { } id || !id.All(char.IsAsciiLetterOrDigit))
                return "batchId must be a text of 1 to 128 letters and digits";
            if (!root.TryGetProperty("dropped", out var droppedValue) || Whole(droppedValue) is not { } dropped || dropped < 0)
                return "dropped must be a count";
            if (!root.TryGetProperty("events", out var events) || events.ValueKind != JsonValueKind.Array)
                return "events is not an array";
            var count = events.GetArrayLength();
            // Refusing zero matters outside this class too: EventCollector reads Events[0] of an
            // accepted batch. The upper bound is tested before any event is read.
            if (count is 0 or > MaxEvents)
                return $"events holds {count} events; 1 to {MaxEvents} are taken";
            var read = new List<CustomEvent>(count);
            foreach (var element in events.EnumerateArray())
            {
                // Each accepted event is added to the list, so read.Count is this element's
                // zero-based index.
                var reason = CheckEvent(element, read.Count, out var one);
                if (reason is not null)
                    return reason;
                read.Add(one!);
            }
            batch = new EventBatch(id, dropped, read);
            return null;
        }
        catch (JsonException e)
        {
            return "body is not valid JSON: " + e.Message;
        }
    }

    private static string? CheckEvent(JsonElement e, int index, out CustomEvent? read)
    {
        read = null;
        if (e.ValueKind != JsonValueKind.Object)
            return $"event {index} is not a JSON object";
        var name = Text(e, "name");
        var install = Text(e, "installId");
        var session = Text(e, "playSessionId");
        var version = Text(e, "version");
        if (name is null || install is null || session is null || version is null)
            return $"event {index} needs the texts name, installId, playSessionId and version (1 to {MaxText} characters)";
        if (!e.TryGetProperty("parameters", out var parameters) || parameters.ValueKind != JsonValueKind.Object)
            return $"event {index} has no parameters object";
        // Numbering from 1 is what FunnelQueries relies on when it takes the highest seq as the
        // number of events sent.
        if (!e.TryGetProperty("seq", out var seqValue) || Whole(seqValue) is not { } seq || seq < 1)
            return $"event {index} seq must be a count from 1";
        // A time without an offset is taken as UTC; one with an offset keeps it, so 10:00+02:00
        // means 08:00 UTC.
        if (Text(e, "time") is not { } timeText
            || !DateTimeOffset.TryParse(timeText, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time))
            return $"event {index} time is not a date and time";
        // The var patterns also match null, so a missing level or attempt passes, while 0, 1.5 or
        // a JSON null is refused.
        if (Optional(e, "level", 1) is not (true, var level) || Optional(e, "attempt", 1) is not (true, var attempt))
            return $"event {index} level and attempt must be counts from 1";
        LevelEnd? end = null;
        // A missing end leaves null and is fine, but a present one that EndOf can't read, even a
        // JSON null, refuses the event.
        if (e.TryGetProperty("end", out var endValue) && (end = EndOf(endValue)) is null)
            return $"event {index} end is not a level's outcome";
        read = new CustomEvent(name, install, session, seq, time, version, level, attempt, end, e.GetRawText());
        return null;
    }

    private static LevelEnd? EndOf(JsonElement end)
    {
        if (end.ValueKind != JsonValueKind.Object)
            return null;
        var result = Text(end, "result");
        var limit = Text(end, "limitKind");
        if (result is not ("win" or "lose") || limit is not ("moves" or "seconds"))
            return null;
        // Both bounds are allowed: 0 and 1 pass, 1.01 does not.
        if (!end.TryGetProperty("goalProgress", out var progressValue) || progressValue.ValueKind != JsonValueKind.Number
            || progressValue.GetDouble() is var progress && progress is < 0 or > 1)
            return null;
        // Unlike level and attempt, these four are required: the { } pattern turns down the null
        // that Optional gives for an absent member. Stars must also be at most 3.
        return Optional(end, "left", 0) is (true, { } left) && Optional(end, "stars", 0) is (true, { } stars and <= 3)
            && Optional(end, "boostsUsed", 0) is (true, { } boosts) && Optional(end, "continuesTaken", 0) is (true, { } continues)
            ? new LevelEnd(result, limit, left, progress, stars, boosts, continues)
            : null;
    }

    private static string? Text(JsonElement e, string name) =>
        e.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            && value.GetString() is { Length: > 0 and <= MaxText } text ? text : null;

    /// <summary>An absent member is fine (null); a present one must be a whole number of at least <paramref name="min"/>.</summary>
    private static (bool Ok, int? Value) Optional(JsonElement e, string name, int min)
    {
        if (!e.TryGetProperty(name, out var value))
            return (true, null);
        // The range is tested before the cast, so 3000000000, which fits a long but not an int, is
        // refused instead of wrapping.
        return Whole(value) is { } number && number >= min && number <= int.MaxValue ? (true, (int)number) : (false, null);
    }

    /// <summary>
    /// The kind is tested first because TryGetInt64 throws on a value that isn't a number; for 1.5
    /// it returns false, giving null.
    /// </summary>
    private static long? Whole(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var number) ? number : null;
}
