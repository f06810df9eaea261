/*
 * Checks which pieces count as a run, asked from one cell with FindMatchesAround or over the whole
 * board with GetMatches. Board builds a level the size of the painted strings, and Cells writes a
 * run as "col,row" pairs in the order it was returned, so the tests pin the order as well as the
 * members. Both searches note the pieces they look at in Level.countedSquares, which keeps the
 * whole-board search from starting again at a piece already examined.
 */
using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class MatchDetectionTests : IDisposable
{
    private readonly BoardFixture _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    private Square Cell(int col, int row) => Level.SquareAt(col, row);

    /// <summary>A 5 x 5 board of ordinary cells (or the given grid) painted with the given pieces.</summary>
    private void Board(string[] pieces, string[]? grid = null)
    {
        // The first string sets the column count and the number of strings sets the rows. Build
        // comes before Paint because the pieces are painted onto the squares it creates.
        _b.Build(TestLevels.Text(cols: pieces[0].Length, rows: pieces.Length, grid: grid));
        _b.Paint(pieces);
    }

    private string Cells(IEnumerable<Item> run) =>
        string.Join(' ', run.Select(i => $"{i.square.col},{i.square.row}"));

    /// <summary>
    /// Two equal pieces give an empty run, not a run of two, so callers can test for an empty list
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("000", 3)]
    [InlineData("0B0", 0)]
    [InlineData("0I0", 0)]
    [InlineData("010", 0)]
    [InlineData("00", 0)]
    [InlineData("0000", 4)]
    public void A_run_is_three_or_more_equal_colours_that_bombs_and_ingredients_break(string row, int length)
    {
        Board([row, new string('.', row.Length)]);

        Assert.Equal(length, Cell(0, 0).FindMatchesAround().Count);
        // However long the run, it is reported once: four in a row is one match, not two
        // overlapping threes.
        Assert.Equal(length == 0 ? 0 : 1, Level.GetMatches().Count);
    }

    [Fact]
    public void A_wired_piece_takes_part_but_a_hole_or_a_blocker_splits_the_run()
    {
        // Code 13 at (1, 0) is the wired cell and its row still counts four. The hole 00 at (2, 1)
        // and the blocker 14 at (2, 2) leave two pieces on one side and one on the other, too few
        // for a run.
        Board(["0000", "11.1", "22-2"], grid: ["11 13 11 11", "11 11 00 11", "11 11 14 11"]);

        Assert.Equal(4, Cell(0, 0).FindMatchesAround().Count);
        Assert.Empty(Cell(0, 1).FindMatchesAround());
        Assert.Empty(Cell(3, 1).FindMatchesAround());
        Assert.Empty(Cell(0, 2).FindMatchesAround());
    }

    [Fact]
    public void Asked_at_the_corner_of_an_l_the_column_run_comes_first()
    {
        // the vertical arm (column 0) and the horizontal arm (row 2) share the piece at (0, 2)
        Board(["0.....", "0.....", "000...", "......"]);

        // The asked cell is listed first and the run then leads away from it. At (2, 2) the column
        // is too short, so the row is returned, starting from its right end.
        Assert.Equal("0,2 0,1 0,0", Cells(Cell(0, 2).FindMatchesAround()));
        Assert.Equal("2,2 1,2 0,2", Cells(Cell(2, 2).FindMatchesAround()));
        Assert.Equal("0,2 1,2 2,2", Cells(Cell(0, 2).FindMatchesAround(FindSeparating.HORIZONTAL)));
        // A given direction is binding: the column through (2, 2) has no run, and the row is not
        // tried instead.
        Assert.Empty(Cell(2, 2).FindMatchesAround(FindSeparating.VERTICAL));
    }

    [Fact]
    public void A_short_column_run_lets_the_row_through_the_cell_be_examined()
    {
        // Column 0 holds just two equal pieces, (0, 1) and (0, 2), so the search goes on to the
        // row.
        Board(["1..", "0..", "000"]);

        Assert.Equal("0,2 1,2 2,2", Cells(Cell(0, 2).FindMatchesAround()));
        // the short column run was looked at all the same
        Assert.Contains(Cell(0, 1).item!, Level.countedSquares);
        Assert.DoesNotContain(Cell(0, 0).item!, Level.countedSquares);
    }

    [Fact]
    public void The_whole_board_is_searched_column_by_column_from_the_top_skipping_examined_pieces()
    {
        // Column 0 is one run of five, not five runs, because its lower four pieces were examined
        // when the search started at (0, 0).
        Board(["0..1", "0..1", "0..1", "0222", "0..."]);

        var runs = Level.GetMatches();

        // the row through (1, 3) is met before column 3 is reached; column 3's run stops at the row's piece
        Assert.Equal(["0,0 0,1 0,2 0,3 0,4", "1,3 2,3 3,3", "3,0 3,1 3,2"], runs.Select(Cells));
    }

    [Fact]
    public void An_l_is_found_from_each_arm_so_the_shared_piece_is_in_both_runs()
    {
        // Code that goes through both runs meets the corner piece twice and must allow for that.
        Board(["0...", "0...", "0000"]);

        var runs = Level.GetMatches();

        // (0, 2) is examined by the column run, so the row is found from (1, 2) and holds (0, 2) again
        Assert.Equal(["0,0 0,1 0,2", "1,2 0,2 2,2 3,2"], runs.Select(Cells));
    }

    [Fact]
    public void Without_a_match_the_search_finds_nothing_but_records_every_piece_it_examined()
    {
        // Neighbours differ everywhere, so each of the nine pieces is examined and none joins a
        // run.
        Board(["010", "101", "010"]);

        Assert.Empty(Level.GetMatches());
        Assert.Equal(9, Level.countedSquares.Count);
    }

    [Fact]
    public void While_only_falling_pieces_count_old_pieces_end_a_run()
    {
        Board(["000", "111", "..."]);
        foreach (var piece in Level.GetRow(0))
            piece!.justCreatedItem = true;
        // Row 1 now has two new pieces and an old one at (0, 1), one short of a run while
        // onlyFalling is set.
        Cell(2, 1).item!.justCreatedItem = true;
        Cell(1, 1).item!.justCreatedItem = true;
        Level.onlyFalling = true;

        var runs = Level.GetMatches();

        Assert.Equal(["0,0 1,0 2,0"], runs.Select(Cells));
        // The flag stays on the level until it is cleared. The next search returns row 0 again
        // although it was examined before, so the record of one search does not hold back the
        // next.
        Level.onlyFalling = false;
        Assert.Equal(2, Level.GetMatches().Count);
    }

    [Fact]
    public void Pieces_being_destroyed_take_no_part()
    {
        Board(["000"]);
        // The piece still sits in its cell but splits the row into two single pieces.
        Cell(1, 0).item!.destroying = true;

        Assert.Empty(Level.GetMatches());
    }
}
