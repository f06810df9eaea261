using System.Globalization;
using System.Text;

namespace KorvexNS;

/// <summary>
/// The compact JSON form the log service expects: no spaces, members in insertion order, and every character
/// outside printable ASCII escaped, so a body's length in characters is its length in bytes.
/// </summary>
public static class KorvexJson
{
    /// <summary>A flat object of texts.</summary>
    public static string ToJson(IEnumerable<KeyValuePair<string, string>> members)
    {
        var json = new StringBuilder();
        WriteObject(json, members);
        return json.ToString();
    }

    /// <summary>An object with one member whose value is an array of flat objects of texts.</summary>
    public static string ToJson(string key, IEnumerable<IEnumerable<KeyValuePair<string, string>>> objects)
    {
        var json = new StringBuilder();
        json.Append('{');
        WriteString(json, key);
        json.Append(":[");
        var first = true;
        foreach (var members in objects)
        {
            if (!first)
                json.Append(',');
            first = false;
            WriteObject(json, members);
        }
        return json.Append("]}").ToString();
    }

    public static void WriteObject(StringBuilder json, IEnumerable<KeyValuePair<string, string>> members)
    {
        json.Append('{');
        var first = true;
        foreach (var (key, value) in members)
        {
            if (!first)
                json.Append(',');
            first = false;
            WriteString(json, key);
            json.Append(':');
            WriteString(json, value);
        }
        json.Append('}');
    }

    public static void WriteString(StringBuilder json, string text)
    {
        json.Append('"');
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '"': json.Append("\\\""); break;
                case '\\': json.Append("\\\\"); break;
                case '\b': json.Append("\\b"); break;
                case '\f': json.Append("\\f"); break;
                case '\n': json.Append("\\n"); break;
                case '\r': json.Append("\\r"); break;
                case '\t': json.Append("\\t"); break;
                case >= ' ' and <= '~': json.Append(c); break;
                default: AppendEscaped(json, IsLoneSurrogate(text, i) ? '\ufffd' : c); break;
            }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                AppendEscaped(json, text[++i]);
        }
        json.Append('"');
    }

    private static void AppendEscaped(StringBuilder json, char c) =>
        json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));

    // A half pair would make the whole batch unreadable to the service, costing every other record in it.
    private static bool IsLoneSurrogate(string text, int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c))
            return i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1]);
        return char.IsLowSurrogate(c);
    }
}
