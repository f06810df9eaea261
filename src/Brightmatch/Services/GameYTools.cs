using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>Display texts by id from the table "language", and the platform test.</summary>
public static class GameYTools
{
    private const string TextColumn = "name";

    /// <summary>The text of row <paramref name="id"/>; the id as text and an error line when there is none.</summary>
    public static string GetLanguage(int id)
    {
        var table = XmlManager.GetXml(XmlType.language);
        var line = table is not null && table.ContainsKey(id) ? table.GetLine(id) : null;
        return TextOf(line) ?? Missing(id);
    }

    /// <summary>The text of row <paramref name="id"/> (the first row when the id is unknown) used as a format with
    /// <paramref name="args"/>.</summary>
    public static string GetLanguage(int id, params object?[] args)
    {
        var text = TextOf(XmlManager.GetXml(XmlType.language)?.GetLine(id));
        if (text is null)
            return Missing(id);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException e)
        {
            Debug.LogError($"language {id}: '{text}' does not fit its arguments: {e.Message}");
            return text;
        }
    }

    /// <summary>True on a desktop platform, as this build is.</summary>
    public static bool IsPC() => Application.IsDesktop;

    // a stored backslash-n stands for a line break
    private static string? TextOf(LineData? line) =>
        line is not null && line.ContainsKey(TextColumn) ? line.GetValue(TextColumn).Replace("\\n", "\n", StringComparison.Ordinal) : null;

    private static string Missing(int id)
    {
        Debug.LogError("language no id:" + id);
        return id.ToString(CultureInfo.InvariantCulture);
    }
}
