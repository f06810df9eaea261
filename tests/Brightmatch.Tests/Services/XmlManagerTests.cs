/*
 * Tests how XmlManager turns XML into tables, and how rows, columns and texts are looked up,
 * including what comes back when something is missing. The constructor creates the host and clears
 * the log; each test then loads the shipped tables or parses a small one of its own. Failed
 * lookups return a fallback and write to the log, so the tests check both the value and the
 * message.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class XmlManagerTests : IDisposable
{
    /// <summary>
    /// Holds the awkward cases on purpose: id 3 appears twice, one price is no number, and one note
    /// is empty.
    /// </summary>
    private const string Items = """
        <itemTemplate>
          <row id="3" name="Hammer" price="12" weight="1.5" note="" />
          <row id="7" name="Bomb" price="lots" />
          <row id="3" name="Second hammer" />
        </itemTemplate>
        """;

    private readonly EngineFixture _f = new();
    private readonly XmlManager _xml;

    public XmlManagerTests()
    {
        // This alone loads no table; tests rely on starting without one until they call LoadXml or
        // ParseXml.
        GameControl.CreateHost();
        _xml = XmlManager.Instance!;
        // Drops the lines written during start-up, so Errors holds only what the test itself
        // causes.
        _f.Log.Clear();
    }

    public void Dispose() => _f.Dispose();

    private IEnumerable<string> Errors => _f.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    [Fact]
    public void On_the_desktop_every_shipped_table_is_loaded_and_texts_are_found_by_id()
    {
        _xml.LoadXml();

        Assert.True(XmlManager.loadFinish);
        Assert.Equal(100, _xml.progress);
        Assert.True(GameYTools.IsPC());
        Assert.Equal("Play", GameYTools.GetLanguage(1));
        Assert.Equal("Well done!\nLevel 12 complete", GameYTools.GetLanguage(6, 12));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Loading_again_replaces_the_tables_instead_of_adding_copies()
    {
        _xml.LoadXml();
        _xml.LoadXml();
        // The table list is static, so a second load that merely appended would leave two tables
        // of this name.
        Assert.Single(XmlManager.allData, t => t.name == "language");
    }

    [Fact]
    public void An_unknown_text_id_gives_the_id_and_an_error_and_the_format_form_falls_back_to_the_first_row()
    {
        _xml.LoadXml();

        Assert.Equal("999", GameYTools.GetLanguage(999));
        Assert.Contains("language no id:999", Errors);
        // The two forms fall back differently: without arguments the id itself is returned, with
        // arguments the text of the table's first row.
        Assert.Equal("Play", GameYTools.GetLanguage(999, "x"));
        Assert.Contains("数据:language/999不存在", Errors);
    }

    [Fact]
    public void Without_the_language_table_a_text_is_its_id()
    {
        Assert.Equal("5", GameYTools.GetLanguage(5));
        Assert.Equal("5", GameYTools.GetLanguage(5, 1));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == "数据:language不存在");
        Assert.Contains("language no id:5", Errors);
        Assert.Null(XmlManager.GetXml(XmlType.playerExpTemplate));
    }

    [Fact]
    public void Rows_are_looked_up_by_key_with_the_first_match_and_the_first_row_as_fallback()
    {
        _xml.ParseXml(nameof(XmlType.itemTemplate), Items);
        var table = XmlManager.GetXml(XmlType.itemTemplate)!;

        // Both rows with id 3 are kept; a lookup by that id gives the earlier one.
        Assert.Equal(3, table.Count);
        Assert.Equal("Hammer", table.GetLine(3)!.GetValue("name"));
        Assert.True(table.ContainsKey(7));
        Assert.False(table.ContainsKey(8));
        Assert.Same(table.First(), table.GetLine(8));
        Assert.Contains("数据:itemTemplate/8不存在", Errors);
        Assert.Equal("Second hammer", table.Last()!.GetValue("name"));
    }

    [Fact]
    public void Columns_read_as_text_or_numbers_with_soft_failures()
    {
        _xml.ParseXml(nameof(XmlType.itemTemplate), Items);
        var hammer = XmlManager.GetXml(XmlType.itemTemplate)!.GetLine(3)!;
        var bomb = XmlManager.GetXml(XmlType.itemTemplate)!.GetLine(7)!;

        // The id counts as a column beside name, price, weight and note.
        Assert.Equal(5, hammer.Count);
        Assert.True(hammer.ContainsKey("price"));
        Assert.Equal(12, hammer.GetIntValue("price"));
        Assert.Equal(1.5f, hammer.GetFloatValue("weight"));
        // An empty text reads as 0 without an error, as the check on the next line confirms.
        Assert.Equal(0, hammer.GetIntValue("note"));
        Assert.Empty(Errors);

        Assert.Equal("", hammer.GetValue("colour"));
        Assert.Contains("数据:itemTemplate/3/colour不存在", Errors);
        Assert.Equal(0, bomb.GetIntValue("price"));
        // This row has no columns at all and answers with a marker naming table, id and column,
        // where the hammer gave an empty text for a missing one.
        Assert.Equal("[EE1010]itemTemplate 4 name[-]", new LineData(4, "itemTemplate", [], []).GetValue("name"));
    }

    /// <summary>
    /// The first text breaks off inside an element; the second is well formed but declares an
    /// external entity. Both must leave no table behind and log a single error.
    /// </summary>
    [Theory]
    [InlineData("<language><row id=\"1\" name=\"a\"")]
    [InlineData("<!DOCTYPE language [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><language><row id=\"1\" name=\"&x;\" /></language>")]
    public void A_malformed_or_entity_carrying_table_is_refused_with_an_error(string xml)
    {
        _xml.ParseXml(nameof(XmlType.language), xml);

        Assert.Empty(XmlManager.allData);
        Assert.Single(Errors, e => e.StartsWith("table language cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_row_without_a_numeric_id_is_skipped()
    {
        _xml.ParseXml(nameof(XmlType.language), """<language><row name="no id" /><row id="x" name="bad" /><row id="2" name="ok" /></language>""");

        // The row without an id and the one with id "x" each log an error, and the good row after
        // them is still read.
        Assert.Equal([2], XmlManager.GetXml(XmlType.language)!.lines.Select(l => l.key));
        Assert.Equal(2, Errors.Count());
    }
}
