/*
 * Turns one element of an uploaded batch into a field dictionary, or into a sentence saying why it
 * is refused. Check first passes the members through CheckField, which fills the dictionary, and
 * then tests the set as a whole: required names, integer fields and the nested JSON in value.
 * Those later tests index the dictionary directly, so they rely on the presence test having run
 * before them. The first failure ends the check.
 */
using System.Text.Json;

namespace DevServer;

/// <summary>Checks one uploaded record: flat, text-only fields from the known set, the creation fields present.</summary>
internal static class LogRecordCheck
{
    private static readonly string[] Required = ["value", "ev", "clientTs", "logIndex"];

    private static readonly HashSet<string> Known =
    [
        .. Required,
        "gameName", "deviceId", "package", "platform", "idfa", "uid", "idfv", "androidId", "attrid", "sessionId",
    ];

    // Both are 32-bit counts on the sending side; a millisecond clock here would overflow.
    private static readonly string[] Integers = ["clientTs", "logIndex"];

    /// <returns>Null when the record is well formed, otherwise a short reason naming the record by index.</returns>
    public static string? Check(JsonElement record, int index, out IReadOnlyDictionary<string, string> fields)
    {
        var read = new OrderedDictionary<string, string>();
        // Both names share one dictionary, so after a refusal the caller holds the fields read up
        // to that point.
        fields = read;
        if (record.ValueKind != JsonValueKind.Object)
            return $"record {index} is not a JSON object";

        foreach (var member in record.EnumerateObject())
        {
            var reason = CheckField(member, index, read);
            if (reason is not null)
                return reason;
        }

        var missing = Required.FirstOrDefault(name => !read.ContainsKey(name));
        if (missing is not null)
            return $"record {index} lacks the field '{missing}'";
        var notInteger = Integers.FirstOrDefault(name => !IsUnsigned32(read[name]));
        if (notInteger is not null)
            return $"record {index} field '{notInteger}' is not a 32-bit decimal count: '{read[notInteger]}'";
        return IsObjectOfTexts(read["value"]) ? null : $"record {index} field 'value' is not a JSON object of texts";
    }

    private static string? CheckField(JsonProperty member, int index, OrderedDictionary<string, string> read)
    {
        if (!Known.Contains(member.Name))
            return $"record {index} has the unknown field '{member.Name}'";
        if (member.Value.ValueKind != JsonValueKind.String)
            return $"record {index} field '{member.Name}' is not a JSON string";
        var text = member.Value.GetString()!;
        if (text.Length == 0)
            return $"record {index} field '{member.Name}' is empty; empty fields are left out";
        // JsonDocument keeps repeated member names, so a second 'ev' gets this far and is refused
        // here.
        if (!read.TryAdd(member.Name, text))
            return $"record {index} repeats the field '{member.Name}'";
        return null;
    }

    /// <summary>
    /// The digit test shuts out signs and spaces, the parse shuts out empty text and overflow:
    /// 2147483647 passes, 2147483648 does not.
    /// </summary>
    private static bool IsUnsigned32(string text) =>
        text.All(char.IsAsciiDigit) && int.TryParse(text, out _);

    /// <summary>
    /// The text is JSON inside a JSON string: {"level":"3"} passes, {"level":3} fails, and {}
    /// passes because All holds for no members. RecordStore later reads adtype from it with
    /// GetString, which throws on a number.
    /// </summary>
    private static bool IsObjectOfTexts(string text)
    {
        try
        {
            using var parameters = JsonDocument.Parse(text);
            return parameters.RootElement.ValueKind == JsonValueKind.Object
                && parameters.RootElement.EnumerateObject().All(p => p.Value.ValueKind == JsonValueKind.String);
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
