using System.Text.RegularExpressions;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

/// <summary>Whether a text on screen comes from the game's text table in a language: one of its values (a format's
/// arguments may stand for anything), or a value that is no words at all (a number, a count, a price, a time).</summary>
internal static partial class TextTable
{
    public static bool IsShownText(string shown, string language) =>
        !Words().IsMatch(shown) || Texts.Rows.Values.Any(row => Pattern(row.GetValue(Texts.ColumnOf(language))).IsMatch(shown));

    /// <summary>Every drawn text under the scene's roots that is no value of the table in <paramref name="language"/>.</summary>
    public static List<string> Strays(string language) =>
        [.. Engine.Current.Roots.Where(static r => r.ActiveInHierarchy)
            .SelectMany(static r => r.GetComponentsInChildren<Text>())
            .Where(static t => t.GameObject.ActiveInHierarchy && t.Enabled && t.Value.Length > 0)
            .Where(t => !IsShownText(t.Value, language))
            .Select(static t => $"{t.Transform.Parent?.GameObject.Name}/{t.GameObject.Name} \"{t.Value}\"")
            .Distinct()];

    private static Regex Pattern(string value)
    {
        var text = Regex.Escape(value.Replace("\\n", "\n", StringComparison.Ordinal));
        return new Regex("^" + Argument().Replace(text, ".*") + "$", RegexOptions.Singleline);
    }

    // two letters in a row: a word (a count such as "X3" or "x2" is none)
    [GeneratedRegex(@"\p{L}\p{L}")]
    private static partial Regex Words();

    [GeneratedRegex(@"\\\{\d+}")]
    private static partial Regex Argument();
}
