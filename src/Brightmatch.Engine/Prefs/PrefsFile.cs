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
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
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

    /// <summary>Reads a whole file; anything that is not exactly this form is a <see cref="FormatException"/>.</summary>
    public static Dictionary<string, object> Parse(byte[] json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException("the root is not an object");
            var values = new Dictionary<string, object>();
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = ParseValue(entry.Value) ?? throw new FormatException($"the value of '{entry.Name}' is malformed");
            return values;
        }
        catch (JsonException e)
        {
            throw new FormatException(e.Message, e);
        }
    }

    private static object? ParseValue(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
            return null;
        using var members = element.EnumerateObject();
        if (!members.MoveNext())
            return null;
        var member = members.Current;
        if (members.MoveNext())
            return null;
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
