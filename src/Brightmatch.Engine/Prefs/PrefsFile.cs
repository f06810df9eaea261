/*
 * Converts the preference values between their in-memory dictionary and the JSON bytes that
 * PrefsStore saves and loads. Writing picks the member name from the boxed value's runtime type,
 * and parsing uses that name to box the same type again, so typed reads in Preferences still match
 * after a restart. Parsing separates two kinds of damage: a bad entry costs only itself and is
 * reported through the caller's list, while broken JSON or a wrong root fails the whole parse.
 */
using System.Globalization;
using System.Text.Json;

namespace Brightmatch.Platform;

/// <summary>
/// The JSON form of the preferences: one member per key holding an object with a single typed member,
/// {"Lifes": {"int": 5}, "RestLifeTimer": {"float": 12.5}, "DateOfExit": {"text": "..."}}.
/// </summary>
internal static class PrefsFile
{
    private const string IntMember = "int";
    private const string FloatMember = "float";
    private const string TextMember = "text";

    public static void Write(Stream stream, IReadOnlyDictionary<string, object> values)
    {
        // Disposing the writer flushes it, so the stream holds the full JSON only once this method
        // has returned.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
            // The type must be kept in the name: 5f is written as the bare number 5, which only
            // the "float" member tells apart from an int. A value of another type would leave an
            // empty object, which Parse skips.
            switch (value)
            {
                case int i:
                    writer.WriteNumber(IntMember, i);
                    break;
                case float f when float.IsFinite(f):
                    writer.WriteNumber(FloatMember, f);
                    break;
                case float f:
                    // JSON numbers cannot hold NaN or the infinities
                    writer.WriteString(FloatMember, f.ToString(CultureInfo.InvariantCulture));
                    break;
                case string s:
                    writer.WriteString(TextMember, s);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads a file entry by entry (a leading byte-order mark is skipped): an entry that is not exactly this form is
    /// left out and described in <paramref name="skipped"/>. A file that is not a JSON object is a
    /// <see cref="FormatException"/>.
    /// </summary>
    public static Dictionary<string, object> Parse(ReadOnlyMemory<byte> json, List<string> skipped)
    {
        try
        {
            using var document = JsonDocument.Parse(JsonInput.SkipBom(json));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException("the root is not an object");
            var values = new Dictionary<string, object>();
            // When a name occurs twice, the last readable entry wins.
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (!TryName(entry, out var name))
                    skipped.Add("an entry whose name is not text");
                else if (ParseValue(entry.Value) is { } value)
                    values[name] = value;
                else
                    skipped.Add($"'{name}' holds {Excerpt(entry.Value)}, not {{\"int\"|\"float\"|\"text\": value}}");
            }
            return values;
        }
        catch (JsonException e)
        {
            // PrefsStore catches FormatException, not JsonException, when it decides to fall back
            // on the last-good copy.
            throw new FormatException(e.Message, e);
        }
    }

    private static bool TryName(JsonProperty entry, out string name)
    {
        // Parsing the document does not decode its strings; Name does, and throws
        // InvalidOperationException on invalid UTF-8 or a lone surrogate escape.
        try
        {
            name = entry.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static string Excerpt(JsonElement value)
    {
        try
        {
            var raw = value.GetRawText();
            return raw.Length <= 40 ? raw : raw[..40] + "...";
        }
        catch (InvalidOperationException)
        {
            return "bytes that are not UTF-8";
        }
    }

    private static object? ParseValue(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object || !JsonInput.IsReadable(element))
            return null;
        using var members = element.EnumerateObject();
        if (!members.MoveNext())
            return null;
        var member = members.Current;
        // A second member makes the type ambiguous, so the entry is rejected.
        if (members.MoveNext())
            return null;
        // The arms share no common type because one is a string, so each value is boxed as it is;
        // with only the numeric arms, an int would widen to float. A number such as 3000000000 or
        // 5.0 under "int" fails TryGetInt32 and gives null.
        return (member.Name, member.Value.ValueKind) switch
        {
            (IntMember, JsonValueKind.Number) when member.Value.TryGetInt32(out var i) => i,
            (FloatMember, JsonValueKind.Number) when member.Value.TryGetSingle(out var f) => f,
            (FloatMember, JsonValueKind.String) when float.TryParse(member.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f) => f,
            (TextMember, JsonValueKind.String) => member.Value.GetString(),
            _ => null,
        };
    }
}
