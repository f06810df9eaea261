/*
 * Builds small levels from text through a BoardFixture and checks what stands on the board before
 * and during play: cell kinds and layers, positions, lookups, piece queries, the slide-in and the
 * outline. A test writes its grid as rows of two-digit codes, Build loads it and creates the
 * cells, and pieces come only if the test then calls Fill or Paint. xUnit makes a new instance of
 * the class per test, so no board carries over, and Dispose takes down its engine and level
 * folder. Sharing a collection keeps these tests from running in parallel with others on the same
 * engine.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class BoardBuildTests : IDisposable
{
    private readonly BoardFixture _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    /// <summary>
    /// Takes the column first, while the grid text is read row first: in a grid that starts with
    /// "00 10 20 50", Cell(3, 0) is the "50". Row 0 is the top row.
    /// </summary>
    private Square Cell(int col, int row) => Level.SquareAt(col, row);

    /// <summary>
    /// Keeps the order of the list, in which base layers come before the obstacle: "57" gives two
    /// Blocks, then the ThrivingBlock.
    /// </summary>
    private static string[] Names(Square cell) => cell.block.Select(static l => l.Name).ToArray();

    [Fact]
    public void Every_cell_code_builds_its_kind_layers_and_obstacle()
    {
        _b.Build(TestLevels.Text(cols: 4, rows: 3, grid:
        [
            "00 10 20 50",
            "13 23 14 24",
            "16 17 57 41",
        ]));

        // squaresArray runs row by row, so the names read in the order of the grid. An obstacle
        // digit decides the type over the base digit: "23" is a WIREBLOCK although its block layer
        // is still underneath.
        Assert.Equal(
            "NONE EMPTY BLOCK BLOCK WIREBLOCK WIREBLOCK SOLIDBLOCK SOLIDBLOCK UNDESTROYABLE THRIVING THRIVING EMPTY",
            string.Join(' ', Level.squaresArray.Select(s => s!.type)));
        Assert.Empty(Cell(0, 0).block);
        Assert.Equal(["Block(Clone)"], Names(Cell(2, 0)));
        Assert.Equal(["Block(Clone)", "Block(Clone)"], Names(Cell(3, 0)));
        // Both layers of a "50" cell have the same object name, so only the sprite of the upper
        // one tells a double block from two single ones.
        Assert.Equal("block_double", Cell(3, 0).block[1].Get<SpriteRenderer>().Sprite);
        Assert.Equal(["Block(Clone)", "WireBlock(Clone)"], Names(Cell(1, 1)));
        Assert.Equal(["Block(Clone)", "SolidBlock(Clone)"], Names(Cell(3, 1)));
        Assert.Equal(["Block(Clone)", "Block(Clone)", "ThrivingBlock(Clone)"], Names(Cell(2, 2)));
        // a first digit that is not a base code leaves an ordinary cell and ignores the obstacle
        Assert.Empty(Cell(3, 2).block);
        // "13" has no block layer under its wire, so block[0] is the wire itself here; in the "20"
        // cell below, block[0] is the base block.
        Assert.Equal(0.5f, Cell(0, 1).block[0].Transform.LocalPosition.Z);
        Assert.Equal(0.01f, Cell(2, 0).block[0].Transform.LocalPosition.Z);
    }

    [Fact]
    public void Cells_sit_on_a_grid_going_down_the_screen_in_a_chessboard_of_two_looks()
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 2));

        // Cells are 1.2 apart and rows go down, so column 2, row 1 lies at 2 × 1.2 = 2.4 and -1 ×
        // 1.2 = -1.2.
        Assert.Equal(new Vector3(2.4f, -1.2f, 0f), Cell(2, 1).Transform.LocalPosition);
        Assert.Same(Level.GameField, Cell(2, 1).Transform.Parent);
        // (col + row + cols) even takes the second look
        Assert.Equal(BoardContent.AlternateCellTint, Cell(1, 0).Get<SpriteRenderer>().Color);
        // With 3 columns, (0, 0) sums to 3, which is odd, while (1, 0) and (0, 1) both sum to 4.
        Assert.Equal(BoardContent.CellTint, Cell(0, 0).Get<SpriteRenderer>().Color);
        Assert.Equal(BoardContent.AlternateCellTint, Cell(0, 1).Get<SpriteRenderer>().Color);
    }

    [Fact]
    public void Holes_in_a_corner_and_a_whole_column_build_and_stay_empty()
    {
        // Column 1 has no usable cell at all and column 0 begins only at its second row, so the
        // fill has to cope with both an absent column and a lowered top.
        _b.Build(TestLevels.Text(cols: 3, rows: 3, grid: ["00 00 11", "11 00 11", "11 00 11"]));
        _b.Fill();

        foreach (var hole in new[] { Cell(0, 0), Cell(1, 0), Cell(1, 1), Cell(1, 2) })
        {
            Assert.True(hole.IsNone());
            Assert.Null(hole.item);
            Assert.All(hole.GameObject.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.False(r.Enabled));
        }
        Assert.All(_b.Cells.Where(c => !c.IsNone()), c => Assert.NotNull(c.item));
        Assert.Empty(_b.ErrorLines);
    }

    [Fact]
    public void Lookups_clamp_into_the_board_or_give_nothing_outside_it()
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 3));

        Assert.Null(Level.GetSquare(3, 0));
        Assert.Null(Level.GetSquare(0, -1));
        // Column 5 is pulled back to 2 and row -4 up to 0. Without the flag the same kind of
        // lookup gives null, as the two lines above show.
        Assert.Same(Cell(2, 0), Level.GetSquare(5, -4, true));
        // Clamping at the right edge leads back to the cell itself, so a caller that passes true
        // must be ready to get the cell it started from.
        Assert.Same(Cell(2, 1), Cell(2, 1).GetNeighborRight(true));
        Assert.Null(Cell(2, 1).GetNeighborRight());
        Assert.Same(Cell(1, 2), Cell(1, 1).GetNeighborBottom());
        Assert.Same(Cell(1, 0), Cell(1, 1).GetNeighborTop());
        // The comparison is ordered: below, above, left, right. Neighbours outside the board are
        // left out rather than given as null, so the corner has two.
        Assert.Equal([Cell(0, 1), Cell(1, 0)], Cell(0, 0).GetAllNeghbors());
        Assert.Equal([Cell(1, 2), Cell(1, 0), Cell(0, 1), Cell(2, 1)], Cell(1, 1).GetAllNeghbors());
    }

    [Fact]
    public void Piece_queries_list_one_entry_per_cell_in_their_order()
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 3, grid: ["11 11 11", "11 00 11", "11 11 11"]));
        // The dot at (1, 1) is the hole, which keeps its place as a null entry in the row, column
        // and area queries. Leaving it out would shift the pieces after it.
        _b.Paint("012", "3.4", "501");
        string Colours(IEnumerable<Item?> pieces) => string.Concat(pieces.Select(p => p is null ? "." : p.color.ToString()));

        Assert.Equal("3.4", Colours(Level.GetRow(1)));
        Assert.Equal("1.0", Colours(Level.GetColumn(1)));
        Assert.Equal("0123.4501", Colours(Level.GetItems()));
        Assert.Equal("0123.4501", Colours(Level.GetItemsAround(Cell(1, 1))));
        // a corner repeats its own piece for the clamped cells beyond the edge
        Assert.Equal("00100133.", Colours(Level.GetItemsAround(Cell(0, 0))));
        // This query drops the empty cell, unlike GetItems above: 9 cells less 1 hole gives 8.
        Assert.Equal(8, Level.GetAllItems().Count);
    }

    [Fact]
    public void The_bottom_row_is_the_lowest_cell_of_each_column_that_is_not_a_hole()
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 3, grid: ["11 11 00", "11 16 00", "00 11 00"]));

        // Column 0 ends in a hole, so its row 1 counts. Column 1 goes down to row 2, past the
        // undestroyable cell. Column 2 is holes throughout and adds no entry, so the result can be
        // shorter than the number of columns.
        Assert.Equal([Cell(0, 1), Cell(1, 2)], Level.GetBottomRow());
    }

    [Fact]
    public void Blocking_cells_stop_the_column_below_and_obstacles_are_listed_per_line()
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 4, grid: ["11 14 11", "11 11 17", "11 11 11", "16 11 11"]));

        Assert.False(Cell(0, 2).IsHaveSolidAbove());
        // Nothing above (0, 3) blocks, since rows 0 to 2 of that column are plain. The cell's own
        // undestroyable kind makes the answer true, and (2, 1) is true in the same way through its
        // own thriving block.
        Assert.True(Cell(0, 3).IsHaveSolidAbove());
        // The solid block is three rows up at (1, 0), so the search goes through the whole column
        // and not just the next cell.
        Assert.True(Cell(1, 3).IsHaveSolidAbove());
        Assert.True(Cell(2, 1).IsHaveSolidAbove());
        Assert.False(Cell(2, 0).IsHaveSolidAbove());
        Assert.Equal([Cell(1, 0)], Level.GetRowSquaresObstacles(0));
        Assert.Equal([Cell(2, 1)], Level.GetColumnSquaresObstacles(2));
        // Row 3 does hold an undestroyable cell at (0, 3), but that kind is not listed as an
        // obstacle.
        Assert.Empty(Level.GetRowSquaresObstacles(3));
        Assert.True(Cell(0, 0).CanGoOut());
        Assert.False(Cell(1, 0).CanGoInto());
    }

    [Fact]
    public void Random_items_are_distinct_plain_pieces_with_nothing_pending()
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 2));
        _b.Paint("012", "B34");
        // Each change rules out one piece for a different reason: a pending type, being destroyed,
        // and a striped type. With the colour bomb at (0, 1), only (0, 0) and (1, 1) stay
        // eligible.
        Cell(1, 0).item!.NextType = ItemsTypes.PACKAGE;
        Cell(2, 0).item!.destroying = true;
        Cell(2, 1).item!.currentType = ItemsTypes.HORIZONTAL_STRIPPED;

        var two = Level.GetRandomItems(2);
        // Asking for more than there are must end with the two eligible pieces instead of
        // searching on for ten.
        var all = Level.GetRandomItems(10);

        Assert.Equal(2, two.Distinct().Count());
        // The pick comes in random order, so both sides are sorted by colour, here 0 and 3, before
        // they are compared.
        Assert.Equal(new[] { Cell(0, 0).item, Cell(1, 1).item }.OrderBy(i => i!.color), all.OrderBy(i => i.color));
        Assert.Empty(Level.GetRandomItems(0));
    }

    [Fact]
    public void The_board_slides_in_settles_and_starts_play_at_seven_tenths_of_a_second()
    {
        _b.Build(TestLevels.Text(cols: 9, rows: 9));
        var field = Level.GameField!;
        // For 9 columns and rows this is about -3.27 and 3.27. The field starts 15 units to the
        // right of that place and slides left.
        float x = -9f / 2.75f, y = 9f / 2.75f;

        Assert.Equal(x + 15f, field.LocalPosition.X, 3);
        Assert.Equal(y, field.LocalPosition.Y, 3);
        // the overshoot at 0.49 s, settled from 0.56 s, play at 0.7 s
        _b.F.Run(0.49f);
        Assert.Equal(x - 0.2f, field.LocalPosition.X, 1);
        // The runs add up: 0.49 s, then 0.59 s with the field at rest but the status still Map,
        // then 0.74 s, just past the start of play.
        _b.F.Run(0.1f);
        Assert.Equal(x, field.LocalPosition.X, 3);
        Assert.Equal(GameState.Map, Level.gameStatus);
        _b.F.Run(0.15f);
        Assert.Equal(GameState.Playing, Level.gameStatus);
        // the field's scale centres a 9 x 9 board
        var centre = (Cell(0, 0).Transform.Position + Cell(8, 8).Transform.Position) / 2f;
        Assert.Equal(0f, centre.X, 2);
        Assert.Equal(0f, centre.Y, 2);
    }

    [Fact]
    public void An_ingredient_level_sits_higher_and_marks_the_exits_below_each_column()
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 3, mode: 2, collect: "COLLECT ITEMS 1/0", grid: ["11 11 11", "11 11 11", "11 00 16"]));

        // The usual height for 3 rows is 3 / 2.75, about 1.09; the mode with ingredients adds 0.3.
        Assert.Equal(3f / 2.75f + 0.3f, Level.GameField!.LocalPosition.Y, 3);
        var arrows = Level.GameField.Children.Where(c => c.GameObject.Name == "arrow_ingredients").ToList();
        // under (0, 2) and (1, 1): the undestroyable cell of the last column is no exit
        Assert.Equal([new Vector3(0f, -3.2f, 0f), new Vector3(1.2f, -2f, 0f)],
            arrows.Select(a => a.LocalPosition).OrderBy(p => p.X).Select(p => new Vector3(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), p.Z)));
    }

    [Fact]
    public void The_outline_runs_along_the_edges_and_around_holes()
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 3, grid: ["11 11 11", "11 00 11", "11 11 11"]));
        Level.DrawBoardOutline();

        // Outline pieces are direct children of the field, beside the cells, so they are picked
        // out by name.
        var pieces = Level.GameField!.Children.Where(c => c.GameObject.Name == "Outline")
            .Select(c => c.Get<SpriteRenderer>().Sprite).ToList();
        // 12 outer edges and 4 around the hole; the board's 4 corners; and where the hole's sides meet, the
        // inner corner of each corner cell
        Assert.Equal(16, pieces.Count(s => s == "outline_side"));
        Assert.Equal(4, pieces.Count(s => s == "outline_corner_out"));
        Assert.Equal(4, pieces.Count(s => s == "outline_corner_in"));
    }

    [Fact]
    public void An_inner_corner_is_drawn_where_a_hole_touches_a_cell_only_at_its_corner()
    {
        // Only (0, 0) meets the hole diagonally. The cells at (1, 0) and (0, 1) share a whole side
        // with it and get straight pieces there.
        _b.Build(TestLevels.Text(cols: 2, rows: 2, grid: ["11 11", "11 00"]));
        Level.DrawBoardOutline();

        var corners = Level.GameField!.Children.Where(c => c.GetComponent<SpriteRenderer>()?.Sprite == "outline_corner_in").ToList();
        var only = Assert.Single(corners);
        // the top-left cell's bottom-right corner: two quarter turns from the top-left the sprite is drawn for
        Assert.Equal(180f, only.LocalRotation);
    }
}
