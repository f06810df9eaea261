/*
 * Checks how a level's text and its target JSON become LevelManager fields, cell records and
 * target records. A test hands both to BoardFixture.Load and then reads the result through Level,
 * with Cells turning the first records back into their two-digit codes. Some tests load twice on
 * one fixture, because what a load does not mention stays as the load before left it. Line order
 * inside a text matters too: SIZE, MODE and the grid rows act as they are met.
 */
using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

/// <summary>
/// xUnit does not run classes that share a collection name in parallel with one another, so these
/// tests and the other engine tests take turns.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class LevelTextTests : IDisposable
{
    /// <summary>
    /// The SCORE entry leaves out color, which COLLECT gives; both must load from one list.
    /// </summary>
    private const string TwoTargets = """
        {"targets": [
          {"type": "COLLECT", "icon": "item_2", "color": 2, "targetCount": 10},
          {"type": "SCORE", "icon": "icon_score", "targetCount": 1000}
        ]}
        """;

    /// <summary>
    /// xUnit creates the class anew for each test case, so a case starts with its own fixture and
    /// Dispose ends it. State carries over just between loads made inside one test.
    /// </summary>
    private readonly BoardFixture _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    [Fact]
    public void A_level_file_fills_every_level_field_and_its_targets()
    {
        // SIZE gives columns before rows, so 3/2 needs two grid rows of three codes. LIMIT gives
        // the kind before the amount: 1/90 is LIMIT.TIME with 90.
        _b.Load("""
            MODE 1
            SIZE 3/2
            LIMIT 1/90
            COLOR LIMIT 4
            STARS 1000/2000/3000
            COLLECT COUNT 10/5
            COLLECT ITEMS 3/6
            01 12 25
            53 74 16
            """, TwoTargets);

        Assert.True(Level.levelLoaded);
        Assert.Equal(Target.COLLECT, Level.target);
        Assert.Equal((3, 2), (Level.maxCols, Level.maxRows));
        Assert.Equal((LIMIT.TIME, 90), (Level.limitType, Level.Limit));
        Assert.Equal(4, Level.colorLimit);
        Assert.Equal((1000, 2000, 3000), (Level.star1, Level.star2, Level.star3));
        Assert.Equal([10, 5], Level.ingrCountTarget);
        Assert.Equal([CollectItems.Item3, CollectItems.Item6], Level.collectItems);
        // MODE 1 makes the goal COLLECT, so the item numbers went to collectItems and the
        // ingredient slots stay None.
        Assert.Equal([Ingredients.None, Ingredients.None], Level.ingrTarget);
        Assert.Equal("01 12 25 53 74 16", Cells(6));
        // Loading sizes the square array to 3 x 2 but leaves its slots null; no square exists
        // until the board is created.
        Assert.Equal(6, Level.squaresArray.Length);
        Assert.All(Level.squaresArray, Assert.Null);
        Assert.Equal([Target.COLLECT, Target.SCORE], Level.targetObject.Select(t => t.type));
        Assert.Equal(("item_2", 2, 10, 0), (Level.targetObject[0].icon, Level.targetObject[0].color,
            Level.targetObject[0].targetCount, Level.targetObject[0].countCollected));
        Assert.Empty(_b.ErrorLines);
    }

    /// <summary>
    /// The keyword is cut out and the rest is split at slashes. Empty parts are dropped, so "//1//
    /// 45 " yields 1 and 45, and surplus numbers are ignored. The second COLOR LIMIT case shows why
    /// the match is by prefix: the line contains LIMIT, yet the move limit must stay at 30.
    /// </summary>
    [Theory]
    [InlineData("MODE 2", "target", 2)]
    [InlineData("MODE3", "target", 3)]
    [InlineData("MODE 2 MODE", "target", 2)]
    [InlineData("MODE +2", "target", 2)]
    [InlineData("LIMIT1/45", "Limit", 45)]
    [InlineData("LIMIT //1// 45 ", "limitType", 1)]
    [InlineData("LIMIT 0 / 12 ", "Limit", 12)]
    [InlineData("COLOR LIMIT 4", "colorLimit", 4)]
    [InlineData("COLOR LIMIT 4", "Limit", 30)]
    [InlineData("STARS10/20/30", "star3", 30)]
    [InlineData("STARS 10/20/30/40", "star3", 30)]
    [InlineData("SIZE 5/4/9", "maxRows", 4)]
    [InlineData("COLLECT COUNT 7", "count0", 7)]
    [InlineData("COLLECT COUNT -3/8", "count1", 8)]
    public void Keyword_lines_are_read_by_prefix_with_the_keyword_removed(string line, string field, int expected)
    {
        _b.Load(line + "\n");

        Assert.True(Level.levelLoaded);
        // The last arm takes whatever name is left, here count1, so a new field name in the cases
        // needs an arm of its own.
        var value = field switch
        {
            "target" => (int)Level.target,
            "Limit" => Level.Limit,
            "limitType" => (int)Level.limitType,
            "colorLimit" => Level.colorLimit,
            "star3" => Level.star3,
            "maxRows" => Level.maxRows,
            "count0" => Level.ingrCountTarget[0],
            _ => Level.ingrCountTarget[1],
        };
        Assert.Equal(expected, value);
    }

    /// <summary>
    /// Mode 1 fills collectItems and mode 2 fills ingrTarget. In modes 0 and 3 the line is not
    /// parsed at all, which is why words in place of numbers do no harm there. A single number
    /// leaves the second slot None.
    /// </summary>
    [Theory]
    [InlineData(1, "COLLECT ITEMS 2/4", "Item2 Item4", "None None")]
    [InlineData(2, "COLLECT ITEMS 2/1", "None None", "Ingredient2 Ingredient1")]
    [InlineData(2, "COLLECT ITEMS 1", "None None", "Ingredient1 None")]
    [InlineData(0, "COLLECT ITEMS not/read/at/all", "None None", "None None")]
    [InlineData(3, "COLLECT ITEMS 1/2/3/4", "None None", "None None")]
    public void Collect_items_go_where_the_goal_kind_in_force_sends_them(int mode, string line, string collect, string ingredients)
    {
        _b.Load($"MODE {mode}\n{line}\n");

        Assert.True(Level.levelLoaded);
        Assert.Equal(collect, string.Join(' ', Level.collectItems));
        Assert.Equal(ingredients, string.Join(' ', Level.ingrTarget));
    }

    [Fact]
    public void Collect_items_before_the_mode_line_follow_the_goal_kind_then_in_force()
    {
        // The items line is handled while the goal is not yet COLLECT, so its numbers do not reach
        // collectItems, and the later MODE line does not go back for them. A level text must
        // therefore put MODE first.
        _b.Load("COLLECT ITEMS 3/4\nMODE 1\n");

        Assert.Equal(Target.COLLECT, Level.target);
        Assert.Equal([CollectItems.None, CollectItems.None], Level.collectItems);
    }

    [Fact]
    public void Carriage_returns_read_as_if_they_were_not_there()
    {
        var lf = TestLevels.Text(cols: 3, rows: 2, mode: 2, collect: "COLLECT ITEMS 1/2", grid: ["01 23 45", "67 89 11"]);
        _b.Load(lf);
        var fromLf = (Level.target, Level.Limit, Level.colorLimit, Level.star2, Cells(6), string.Join(' ', Level.ingrTarget));

        // Besides the changed line ends, the text gets a last line of two spaces, which must not
        // disturb the grid or the fields.
        _b.Load(lf.Replace("\n", "\r\n") + "\r\n  \r\n");

        Assert.True(Level.levelLoaded);
        Assert.Equal(fromLf, (Level.target, Level.Limit, Level.colorLimit, Level.star2, Cells(6), string.Join(' ', Level.ingrTarget)));
    }

    [Fact]
    public void Grid_rows_count_on_across_keyword_lines_and_a_second_size_line()
    {
        // A record that no grid row has written reads 10, so the tens in the result mark cells
        // that SIZE reset or that no row reached.
        _b.Load("SIZE 3/3\n22 22 22\nSIZE 3/3\nMODE 0\n55 55 55\n");

        Assert.True(Level.levelLoaded);
        // the second size line emptied row 0; the next grid row is row 1
        Assert.Equal("10 10 10 55 55 55 10 10 10", Cells(9));
    }

    [Fact]
    public void A_long_grid_row_runs_into_the_next_row_which_the_next_grid_row_still_starts()
    {
        // The six codes of the first row fill records 0 to 5. The second row still starts at 1 x 3
        // = 3 and overwrites records 3 and 4 with 44, so record 5 keeps its 55.
        _b.Load("SIZE 3/3\n22 22 22 55 55 55\n44 44\n");

        Assert.True(Level.levelLoaded);
        Assert.Equal("22 22 22 44 44 55 10 10 10", Cells(9));
    }

    [Fact]
    public void A_grid_cell_uses_its_first_two_characters_only()
    {
        // Codes are split at the space before they are cut, so the surplus 3 of "123" does not
        // shift the next cell: 4567 gives 45.
        _b.Load("SIZE 2/1\n123 4567\n");

        Assert.Equal("12 45", Cells(2));
    }

    [Fact]
    public void Without_a_size_line_grid_rows_write_into_the_records_already_there()
    {
        // the first level since start-up: the constructor's 9 x 9 records
        _b.Load("22 55\n");
        Assert.True(Level.levelLoaded);
        Assert.Equal((9, 9, 81), (Level.maxCols, Level.maxRows, Level.levelCells.Length));
        Assert.Equal("22 55 10", Cells(3));

        // a later level: the previous level's records and fields
        _b.Load("SIZE 2/2\nCOLOR LIMIT 4\n33 33\n33 33\n");
        // This text has neither SIZE nor COLOR LIMIT. Its one code replaces record 0, while the
        // three 33 records and the colour limit of 4 remain from the load before.
        _b.Load("MODE 1\n66\n");
        Assert.Equal("66 33 33 33", Cells(4));
        Assert.Equal(4, Level.colorLimit);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\n\n")]
    [InlineData("\r\n\r\n")]
    public void An_empty_text_changes_no_level_field_and_still_loads_the_targets(string text)
    {
        // Set to 4 beforehand so that a load which reset the fields would show up.
        Level.colorLimit = 4;
        _b.Load(text, TwoTargets);

        Assert.True(Level.levelLoaded);
        Assert.Equal((9, 9, 4, 30), (Level.maxCols, Level.maxRows, Level.colorLimit, Level.Limit));
        Assert.Equal(2, Level.targetObject.Length);
    }

    [Fact]
    public void Each_load_takes_fresh_copies_of_the_target_records()
    {
        _b.Load("MODE 1\n", TwoTargets);
        var first = Level.targetObject[0];
        // Marks the first load's record. If the second load handed out the same object, the 7
        // would come back as progress in a fresh game.
        first.countCollected = 7;

        _b.Load("MODE 1\n", TwoTargets);

        Assert.NotSame(first, Level.targetObject[0]);
        Assert.Equal(0, Level.targetObject[0].countCollected);
        Assert.Equal(10, Level.targetObject[0].GetCount());
        Assert.False(Level.targetObject[0].Done());
    }

    /// <summary>
    /// Records lie row by row from the top left, so in a 3-column level record 3 is column 0 of row
    /// 1. The block digit comes before the obstacle digit, as in the level text.
    /// </summary>
    private string Cells(int count) =>
        string.Join(' ', Level.levelCells.Take(count).Select(c => $"{(int)c.block}{(int)c.obstacle}"));
}
