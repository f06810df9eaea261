/*
 * Taps F2 and F3 on a small painted board and checks the saved file and the pieces' colours. F2
 * writes the colours row by row to LevelDebugger.SavePath, and F3 puts them back on the pieces.
 * The constructor enables the developer keys and paints the same board before each test.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class LevelDebuggerTests : IDisposable
{
    private readonly BoardFixture _b = new();

    /// <summary>
    /// The cell at (1, 0) is a hole, shown as a dot in the expected strings.
    /// </summary>
    public LevelDebuggerTests()
    {
        DevKeys.Enabled = true;
        _b.Build(TestLevels.Text(cols: 3, rows: 2, grid: ["11 00 11", "11 11 11"]));
        _b.Paint("4.3", "210");
    }

    public void Dispose() => _b.Dispose();

    /// <summary>
    /// The tap takes effect only when a frame runs, hence the step.
    /// </summary>
    private void Press(KeyCode key)
    {
        _b.F.Input.TapKey(key);
        _b.F.Step();
    }

    [Fact]
    public void F2_saves_the_colour_of_every_cell_and_0_for_a_cell_without_a_piece()
    {
        Press(KeyCode.F2);

        Assert.Contains("Saving items...", _b.Log.Messages);
        Assert.Equal("4 0 3 2 1 0 ", File.ReadAllText(LevelDebugger.SavePath));
        Assert.EndsWith(Path.Combine("Tessary", "Resources", "levelstate.txt.txt"), LevelDebugger.SavePath);
    }

    [Fact]
    public void A_missing_cell_object_is_saved_as_minus_one()
    {
        // With 3 columns, index 4 is (1, 1), whose colour 1 turns into -1 in the file.
        _b.Level.squaresArray[4] = null;

        Press(KeyCode.F2);

        Assert.Equal("4 0 3 2 -1 0 ", File.ReadAllText(LevelDebugger.SavePath));
    }

    [Fact]
    public void F3_reads_the_saved_colours_back_onto_the_pieces()
    {
        Press(KeyCode.F2);
        // Changes the colours after saving, so the load has something to restore.
        _b.Paint("0-0", "000");

        Press(KeyCode.F3);

        Assert.Contains("load items...", _b.Log.Messages);
        Assert.Equal("4.3210", string.Concat(_b.Level.GetItems().Select(i => i is null ? "." : i.color.ToString())));
        Assert.Equal("item_4", _b.Level.SquareAt(0, 0).item!.Sprite);
    }

    [Fact]
    public void Saved_lines_fill_from_their_row_and_missing_or_negative_values_recolour_nothing()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LevelDebugger.SavePath)!);
        // In row 0, 5 goes to (0, 0), and (2, 0) has no value and keeps 3. In row 1, -1 leaves the
        // 2 alone, 2 replaces the 1, and the last piece keeps 0.
        File.WriteAllText(LevelDebugger.SavePath, "5 x\n-1 2\n");

        Press(KeyCode.F3);

        Assert.Equal("5.3220", string.Concat(_b.Level.GetItems().Select(i => i is null ? "." : i.color.ToString())));
    }

    [Fact]
    public void F3_without_a_saved_board_changes_nothing()
    {
        Press(KeyCode.F3);

        Assert.Equal("4.3210", string.Concat(_b.Level.GetItems().Select(i => i is null ? "." : i.color.ToString())));
        Assert.Empty(_b.ErrorLines);
    }
}
