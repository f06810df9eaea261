using System.Globalization;
using System.Xml;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// The configuration tables. A table file "Tables/{kind}.xml" in the packaged assets holds one element per row
/// under its root: the attribute "id" is the row's key and every attribute, in order, is a column.
/// </summary>
public sealed class XmlManager : ManagerBase<XmlManager>
{
    private const string KeyColumn = "id";

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        // tables are plain data: no document types, no external entities
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreWhitespace = true,
        IgnoreProcessingInstructions = true,
    };

    public static bool loadFinish { get; private set; }

    public static List<TableData> allData { get; } = [];

    /// <summary>Loading progress, 0 to 100.</summary>
    public int progress { get; private set; }

    private readonly List<XmlType> _kindsToLoad = [];

    /// <summary>The table of that kind; null and a warning when it is not loaded.</summary>
    public static TableData? GetXml(XmlType kind)
    {
        var name = kind.ToString();
        var table = allData.Find(t => t.name == name);
        if (table is null)
            Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "数据:{0}不存在", name));
        return table;
    }

    /// <summary>On a desktop platform, loads every table kind found in the packaged assets; elsewhere nothing.</summary>
    public void LoadXml()
    {
        if (!GameYTools.IsPC())
        {
            progress = 100;
            loadFinish = true;
            return;
        }
        allData.Clear();
        _kindsToLoad.Clear();
        _kindsToLoad.AddRange(Enum.GetValues<XmlType>());
        for (var i = 0; i < _kindsToLoad.Count; i++)
        {
            var name = _kindsToLoad[i].ToString();
            var path = "Tables/" + name;
            if (Resources.Exists(path) && Resources.Load(path) is { } asset)
                AddTable(name, asset.Text);
            progress = (i + 1) * 100 / _kindsToLoad.Count;
        }
        loadFinish = true;
    }

    /// <summary>Builds the table <paramref name="name"/> from its XML text and adds it; a malformed text is logged and
    /// adds nothing.</summary>
    public void ParseXml(string name, string xml) => AddTable(name, xml);

    /// <summary>The table of that kind, read from the packaged assets the first time it is asked for; null and an error
    /// line when there is no such file.</summary>
    public static TableData? LoadTable(XmlType kind)
    {
        var name = kind.ToString();
        if (allData.Find(t => t.name == name) is { } loaded)
            return loaded;
        if (Resources.Exists("Tables/" + name) && Resources.Load("Tables/" + name) is { } asset)
            AddTable(name, asset.Text);
        else
            Debug.LogError($"table {name} is not in the packaged assets");
        return allData.Find(t => t.name == name);
    }

    private static void AddTable(string name, string xml)
    {
        try
        {
            allData.Add(new TableData(name, ReadRows(name, xml)));
        }
        catch (XmlException e)
        {
            Debug.LogError($"table {name} cannot be read: {e.Message}");
        }
    }

    private static List<LineData> ReadRows(string table, string xml)
    {
        var lines = new List<LineData>();
        using var reader = XmlReader.Create(new StringReader(xml), ReaderSettings);
        reader.MoveToContent();
        var rowDepth = reader.Depth + 1;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element || reader.Depth != rowDepth)
                continue;
            var keys = new List<string>();
            var values = new List<string>();
            while (reader.MoveToNextAttribute())
            {
                keys.Add(reader.Name);
                values.Add(reader.Value);
            }
            var id = keys.IndexOf(KeyColumn);
            if (id >= 0 && int.TryParse(values[id], NumberStyles.Integer, CultureInfo.InvariantCulture, out var key))
                lines.Add(new LineData(key, table, keys, values));
            else
                Debug.LogError($"table {table}: a row without a numeric \"{KeyColumn}\" is skipped");
        }
        return lines;
    }

    internal static void Reset()
    {
        loadFinish = false;
        allData.Clear();
    }
}
