using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>A configuration table: its name (an <see cref="XmlType"/> name) and its rows in file order.</summary>
public sealed class TableData(string name, List<LineData> lines)
{
    public string name { get; } = name;

    public List<LineData> lines { get; } = lines;

    public int Count => lines.Count;

    /// <summary>The first row with the key; without one, an error line and the first row (null in an empty table).</summary>
    public LineData? GetLine(int key)
    {
        var line = lines.Find(l => l.key == key);
        if (line is not null)
            return line;
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "数据:{0}/{1}不存在", name, key));
        return First();
    }

    public bool ContainsKey(int key) => lines.Exists(l => l.key == key);

    public LineData? First() => lines.Count > 0 ? lines[0] : null;

    public LineData? Last() => lines.Count > 0 ? lines[^1] : null;
}
