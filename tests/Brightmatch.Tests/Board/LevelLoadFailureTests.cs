/*
 * Feeds the loader broken level texts, missing files and bad targets, and checks that each leaves
 * levelLoaded false and a single error line naming the place or the reason. The parser applies
 * lines as it reads them and takes the targets after the text, so the tests also check which
 * values a failed load has already changed. One further test covers how LoadLevel picks the level
 * number.
 */
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class LevelLoadFailureTests : IDisposable
{
    private readonly BoardFixture _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    public static TheoryData<string> BadSecondLines =>
    [
        "MODE x",
        "MODE 1.5",
        "MODE 2/1",
        "MODE 99999999999",
        "MODE 4",
        "MODE -1",
        "SIZE9/9",
        "SIZE 9",
        "SIZE 0/9",
        "SIZE 9/-9",
        "SIZE 21/5",
        "SIZE 9/nine",
        "LIMIT 0",
        "LIMIT a/30",
        "LIMIT 7/30",
        "LIMIT 0/-5",
        "COLOR LIMIT ",
        "COLOR LIMIT",
        "COLOR LIMIT 5/6",
        "STARS 1/2",
        "STARS 1/2/x",
        "COLLECT COUNT 1/2/3",
        "COLLECT COUNT 1/two",
        "COLLECT ITEMS 1/2/1",
        "COLLECT ITEMS 1/?",
        "COLLECT ITEMS 3/1",
        "COLLECT ITEMS 1/-1",
        "# a comment",
        "// 11 11",
        "11 1 11",
        "11 1a",
        "11 a1",
        "-1 11",
    ];

    [Theory]
    [MemberData(nameof(BadSecondLines))]
    public void A_bad_line_stops_loading_there_keeping_what_came_before(string bad)
    {
        // Finding this same array afterwards shows that loading stopped before the targets were
        // replaced.
        var sentinel = new[] { new TargetObject { icon = "kept" } };
        Level.targetObject = sentinel;

        // MODE 2 comes before the bad line and takes effect; COLOR LIMIT 3 comes after it and must
        // not, so the limit is still 5.
        _b.Load($"MODE 2\n{bad}\nCOLOR LIMIT 3\n");

        Assert.False(Level.levelLoaded);
        var error = Assert.Single(_b.ErrorLines);
        Assert.Contains("Level 1: line 2 ", error);
        Assert.Equal(Target.INGREDIENT, Level.target);
        Assert.Equal(5, Level.colorLimit);
        Assert.Same(sentinel, Level.targetObject);
    }

    [Theory]
    [InlineData("SIZE 2/1\n11 11 11\n", 2)]
    [InlineData("SIZE 2/1\n11 11\n11\n", 3)]
    [InlineData("SIZE 1/1\n\n\n11\n22\n", 5)]
    public void A_grid_cell_beyond_the_board_stops_loading_at_its_line(string text, int line)
    {
        _b.Load(text);

        Assert.False(Level.levelLoaded);
        Assert.Contains($"line {line} ", Assert.Single(_b.ErrorLines));
    }

    [Fact]
    public void Cells_before_the_bad_cell_of_a_row_are_written()
    {
        // The first two cells are stored before x1 fails, and the third keeps its EMPTY value.
        _b.Load("SIZE 3/1\n22 55 x1\n");

        Assert.False(Level.levelLoaded);
        Assert.Equal([SquareTypes.BLOCK, SquareTypes.DOUBLEBLOCK, SquareTypes.EMPTY], Level.levelCells.Select(c => c.block));
    }

    [Fact]
    public void A_missing_level_file_is_looked_for_twice_then_reported()
    {
        // Set beforehand, so the false checked below can only come from this load.
        Level.levelLoaded = true;

        Level.LoadDataFromLocal(42);

        Assert.False(Level.levelLoaded);
        Assert.Contains("Level 42: no level file at Levels/42", Assert.Single(_b.ErrorLines));
        // Each of the two attempts logs a warning, but only one error is reported.
        Assert.Equal(2, _b.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("'Levels/42'")));
    }

    /// <summary>
    /// Null means no targets asset at all, unlike an empty one. An unknown type name fails as
    /// invalid JSON data, while the number 7 gets through that step and is refused as an unknown
    /// type. The last case is half of a surrogate pair, which cannot become text.
    /// </summary>
    [Theory]
    [InlineData(null, "no targets asset at Targets/Level1")]
    [InlineData("", "is not valid")]
    [InlineData("{\"targets\": [", "is not valid")]
    [InlineData("{\"targets\": [{\"type\": \"GOLD\", \"icon\": \"x\"}]}", "is not valid")]
    [InlineData("{\"targets\": [{\"type\": 7, \"icon\": \"x\"}]}", "unknown type 7")]
    [InlineData("{\"targets\": [{\"type\": \"SCORE\"}]}", "record 0 has no icon")]
    [InlineData("{\"targets\": null}", "no \"targets\" list")]
    [InlineData("[]", "is not valid")]
    [InlineData("{\"targets\": [{\"type\": \"COLLECT\", \"icon\": \"item_1\", \"color\": 1, \"targetCount\": -5}]}", "record 0 asks for -5, below 0")]
    [InlineData("{\"targets\": [{\"type\": \"SCORE\", \"icon\": \"\\ud800\"}]}", "is not valid")]
    public void A_missing_or_bad_targets_asset_stops_loading(string? targets, string reason)
    {
        _b.Load("MODE 0\nCOLOR LIMIT 4\n", targets);

        Assert.False(Level.levelLoaded);
        Assert.Contains(reason, Assert.Single(_b.ErrorLines));
        // the text itself was read
        Assert.Equal(4, Level.colorLimit);
    }

    /// <summary>
    /// No stored number and a stored 0 both lead to level 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void Load_level_plays_the_level_stored_under_open_level(int? stored, int expected)
    {
        // The two levels differ in their colour limit, so the limit shows which file was read.
        _b.WriteLevel(1, "COLOR LIMIT 4\n");
        _b.WriteLevel(2, "COLOR LIMIT 6\n");
        if (stored is { } number)
            Preferences.SetInt("OpenLevel", number);

        Level.LoadLevel();

        Assert.True(Level.levelLoaded);
        Assert.Equal(expected, Level.currentLevel);
        Assert.Equal(expected == 1 ? 4 : 6, Level.colorLimit);
    }

    [Fact]
    public void A_targets_asset_of_thousands_of_records_is_refused_at_once()
    {
        // The records are well formed, so the refusal rests on their number alone.
        var records = string.Join(", ", Enumerable.Repeat("""{"type": "SCORE", "icon": "icon_score", "targetCount": 10}""", 20000));

        _b.Load("MODE 0\n", "{\"targets\": [" + records + "]}");

        Assert.False(Level.levelLoaded);
        Assert.Contains("it lists 20000 targets, more than", Assert.Single(_b.ErrorLines));
    }
}
