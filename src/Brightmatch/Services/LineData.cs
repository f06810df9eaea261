using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>One row of a configuration table: its key and its named text columns.</summary>
public sealed class LineData(int key, string table, List<string> rowKeys, List<string> rowValues)
{
    public int key { get; } = key;

    public string table { get; } = table;

    public List<string> rowKeys { get; } = rowKeys;

    public List<string> rowValues { get; } = rowValues;

    /// <summary>The number of columns.</summary>
    public int Count => rowKeys.Count;

    public bool ContainsKey(string column) => rowKeys.Contains(column);

    /// <summary>The column's value; empty text and an error line for an unknown column, a marker text for a row
    /// without columns.</summary>
    public string GetValue(string column)
    {
        if (Count == 0)
            return "[EE1010]" + table + " " + key + " " + column + "[-]";
        var index = rowKeys.IndexOf(column);
        if (index >= 0 && index < rowValues.Count)
            return rowValues[index];
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "数据:{0}/{1}/{2}不存在", table, key, column));
        return "";
    }

    /// <summary>The value as a whole number; 0 when it is empty or not a number.</summary>
    public int GetIntValue(string column) =>
        ReadNumber(column, text => (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v), v));

    /// <summary>The value as a real number; 0 when it is empty or not a number.</summary>
    public float GetFloatValue(string column) =>
        ReadNumber(column, text => (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v), v));

    private T ReadNumber<T>(string column, Func<string, (bool Ok, T Value)> parse) where T : struct
    {
        var text = GetValue(column);
        if (text.Length == 0)
            return default;
        var (ok, value) = parse(text);
        if (!ok)
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "table {0}, row {1}, column {2}: '{3}' is not a number", table, key, column, text));
        return ok ? value : default;
    }
}
