using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// Every text the player reads, by its key, in the language chosen: the table "language" (Tables/language.xml) holds a
/// row a text, its "key", its English text in the column "name" and one column a further language named by its code.
/// A label shows a key through <see cref="TextLabel"/>, which rewrites it when <see cref="Language"/> changes.
/// </summary>
public static class Texts
{
    public const string English = "en";

    /// <summary>The preference that keeps the player's choice.</summary>
    public const string PreferenceKey = "Language";

    private const string KeyColumn = "key";
    private const string EnglishColumn = "name";

    /// <summary>The languages the game speaks, in the order the settings offer them; the text "language_name" is each
    /// one's name for itself.</summary>
    public static IReadOnlyList<string> Languages { get; } = [English, "de"];

    /// <summary>The code of the language shown; labels bind to it.</summary>
    public static Bindable<string> Language { get; } = new(English);

    /// <summary>The language given on the command line: it stands over the stored choice for this run.</summary>
    public static string? CommandLineLanguage { get; set; }

    private static Dictionary<string, LineData>? _rows;

    /// <summary>The rows by key, read the first time a text is asked for.</summary>
    public static IReadOnlyDictionary<string, LineData> Rows => _rows ??= Index();

    public static bool IsLanguage(string code) => Languages.Contains(code);

    /// <summary>The text of <paramref name="key"/> in the current language; a missing key logs an error and shows the key.</summary>
    public static string Get(string key) => Get(key, Language.Value);

    /// <summary>The text of <paramref name="key"/> in the language <paramref name="code"/>, a backslash-n a line break.</summary>
    public static string Get(string key, string code)
    {
        if (!Rows.TryGetValue(key, out var row))
        {
            Debug.LogError("text no key: " + key);
            return key;
        }
        var column = ColumnOf(code);
        var text = row.ContainsKey(column) ? row.GetValue(column) : "";
        if (text.Length == 0)
        {
            Debug.LogError($"text {key} has no {code} entry");
            text = row.GetValue(EnglishColumn);
        }
        return text.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    /// <summary>The text of <paramref name="key"/> used as a format with <paramref name="args"/> ({0}, {1} …).</summary>
    public static string Format(string key, params object?[] args)
    {
        var text = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException e)
        {
            Debug.LogError($"text {key}: '{text}' does not fit its arguments: {e.Message}");
            return text;
        }
    }

    /// <summary>The column of a language in the table.</summary>
    public static string ColumnOf(string code) => code == English ? EnglishColumn : code;

    /// <summary>Shows the game in <paramref name="code"/> from now on (every bound label at once); an unknown code is
    /// logged and changes nothing. Returns whether it is a language of the game.</summary>
    public static bool Use(string code)
    {
        if (!IsLanguage(code))
        {
            Debug.LogError($"language '{code}' is not one of {string.Join(", ", Languages)}: the game stays in {Language.Value}");
            return false;
        }
        Language.Value = code;
        return true;
    }

    /// <summary>Takes the language of the command line, else the stored one, else English.</summary>
    public static void UseChosen()
    {
        var stored = Preferences.GetString(PreferenceKey, English);
        var code = CommandLineLanguage ?? (IsLanguage(stored) ? stored : English);
        if (!Use(code))
            Use(English);
    }

    /// <summary>The player's choice: shown at once and stored; it stands over the command line's from now on.</summary>
    public static void Choose(string code)
    {
        if (!Use(code))
            return;
        CommandLineLanguage = null;
        Preferences.SetString(PreferenceKey, code);
        SavePolicy.Save(SaveReason.Setting);
    }

    /// <summary>The language after the current one, round the list.</summary>
    public static string Next()
    {
        var index = Languages.ToList().IndexOf(Language.Value);
        return Languages[(index + 1) % Languages.Count];
    }

    private static Dictionary<string, LineData> Index()
    {
        var rows = new Dictionary<string, LineData>(StringComparer.Ordinal);
        foreach (var row in XmlManager.LoadTable(XmlType.language)?.lines ?? [])
        {
            if (!row.ContainsKey(KeyColumn))
                continue;
            var key = row.GetValue(KeyColumn);
            if (!rows.TryAdd(key, row))
                Debug.LogError($"text key {key} is in the table twice: row {row.key} is not used");
        }
        return rows;
    }

    internal static void Reset()
    {
        _rows = null;
        Language.Reset();
        CommandLineLanguage = null;
    }
}
