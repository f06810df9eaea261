/*
 * Checks how a built board gets its pieces: the first fill, the refill by falling pieces, the
 * set-up given in PIECES lines, the reshuffle and the repair of fresh pieces. Most tests build a
 * level from text and call Fill, which starts ReGenLevel and steps the engine until DragBlocked is
 * released; others call FillEmptySquares or FillWithoutMatches directly to see a single stage. The
 * status decides what ReGenLevel does: with RegenLevel set beforehand it is a reshuffle that keeps
 * special pieces, otherwise it is the first fill that lays the set-up.
 */
using Brightmatch.Board;
using Brightmatch.Session;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class BoardFillTests : IDisposable
{
    private readonly BoardFixture _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    private Square Cell(int col, int row) => Level.SquareAt(col, row);

    [Fact]
    public void A_new_board_is_filled_without_a_match_while_dragging_is_blocked()
    {
        _b.Build(TestLevels.Text(cols: 9, rows: 9, colours: 4));
        var raised = 0;
        // The event is static, so the handler is added to the class and not to this level.
        LevelManager.OnLevelLoaded += () => raised++;

        Level.ReGenLevel();

        // No frame has run since ReGenLevel, so the drag block and both events must come from
        // within the call itself.
        Assert.True(Level.DragBlocked);
        Assert.Equal(2, raised);
        Assert.True(_b.F.RunUntil(() => !Level.DragBlocked, 2f));
        Assert.All(_b.Cells, c => Assert.NotNull(c.item));
        Assert.Empty(Level.GetMatches());
        Assert.False(Level.onlyFalling);
        Assert.Empty(_b.ErrorLines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Large_boards_of_four_colours_always_come_out_without_a_match(int seed)
    {
        // A fixture of its own, beside the one in the field, because the seed has to be handed
        // over at construction. Its board and errors are the ones to check here.
        using var b = new BoardFixture(seed);
        b.Build(TestLevels.Text(cols: 20, rows: 20, colours: 4));

        b.Fill();

        Assert.Empty(b.Level.GetMatches());
        Assert.Empty(b.ErrorLines);
    }

    [Fact]
    public void Every_colour_comes_out_about_as_often_as_the_others()
    {
        // a neighbour that has not chosen its colour yet must not count as colour 0
        _b.Build(TestLevels.Text(cols: 20, rows: 20, colours: 5));

        _b.Fill();

        var counts = _b.Cells.GroupBy(c => c.item!.color).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal([0, 1, 2, 3, 4], counts.Keys.Order());
        // 400 cells in 5 colours make 80 of each on average. The range leaves room for chance and
        // for colours turned down to avoid matches, but a colour that the fill shuns would fall
        // below 50.
        Assert.All(counts.Values, n => Assert.InRange(n, 50, 130));
    }

    [Fact]
    public void Filling_visits_columns_from_the_left_and_rows_from_the_bottom()
    {
        _b.Build(TestLevels.Text(cols: 2, rows: 2));

        Level.FillEmptySquares(false);
        _b.F.Step();

        // Piece names end in a running number, so reading the numbers in the expected visiting
        // order must give a rising row. Sorting them and comparing shows any cell that was filled
        // out of turn.
        var order = new[] { Cell(0, 1), Cell(0, 0), Cell(1, 1), Cell(1, 0) }
            .Select(c => int.Parse(c.item!.Name["item ".Length..])).ToArray();
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void Falling_pieces_never_come_into_cells_under_a_blocker_but_a_fresh_fill_reaches_them()
    {
        _b.Build(TestLevels.Text(cols: 2, rows: 3, grid: ["11 14", "11 11", "11 13"]));

        // True means that pieces fall in from above. The solid block at (1, 0) closes column 1, so
        // just column 0 receives any.
        Level.FillEmptySquares(true);
        Assert.Null(Cell(1, 1).item);
        Assert.Null(Cell(1, 2).item);
        Assert.Null(Cell(1, 0).item);
        Assert.All(new[] { Cell(0, 0), Cell(0, 1), Cell(0, 2) }, c => Assert.True(c.item!.justCreatedItem));

        // False puts pieces straight into the cells, so the closed column is filled too, even the
        // wired cell at (1, 2). The solid cell at (1, 0) can hold no piece in either mode.
        Level.FillEmptySquares(false);
        Assert.NotNull(Cell(1, 1).item);
        Assert.NotNull(Cell(1, 2).item);
        Assert.Null(Cell(1, 0).item);
    }

    [Fact]
    public void The_first_fill_lays_the_set_up_of_the_pieces_lines_around_it_without_a_match_and_a_reshuffle_does_not()
    {
        // one move from a line of four of colour 2: the piece at (2, 1) goes up into the gap of the top row
        _b.Build(TestLevels.Text(cols: 5, rows: 5, colours: 4) + "PIECES 2 2 . 2 .\nPIECES . . 2 . .\n");
        _b.Fill();

        Assert.Equal([2, 2, 2, 2], new[] { Cell(0, 0), Cell(1, 0), Cell(3, 0), Cell(2, 1) }.Select(static c => c.item!.color));
        // A 2 in the gap would finish the line before the player moves.
        Assert.NotEqual(2, Cell(2, 0).item!.color);
        // "2 2 . 2 2" would hold no match yet, but it would turn the promised line of four into
        // one of five.
        Assert.NotEqual(2, Cell(4, 0).item!.color);
        Assert.Empty(Level.GetMatches());
        Assert.Empty(_b.ErrorLines);

        // The sequence is lazy: a reshuffle runs only as Assert.Contains asks for its result. With
        // four colours chance rebuilds the four set-up pieces about once in 256 times, so one
        // reshuffle that differs is proof enough, and twenty tries make a false alarm practically
        // impossible.
        var laid = Enumerable.Range(0, 20).Select(seed =>
        {
            // This status marks the next call as a reshuffle; without it ReGenLevel would count as
            // a first fill.
            Level.gameStatus = GameState.RegenLevel;
            Level.ReGenLevel();
            Assert.True(_b.F.RunUntil(() => !Level.DragBlocked, 2f));
            return new[] { Cell(0, 0), Cell(1, 0), Cell(3, 0), Cell(2, 1) }.All(static c => c.item!.color == 2);
        });
        Assert.Contains(false, laid);
    }

    [Fact]
    public void The_first_fill_lays_the_specials_of_the_pieces_lines_in_their_colours_and_a_colour_bomb_in_none()
    {
        // A digit gives the colour and a letter the special: "2V" is a vertical stripe of colour
        // 2, ".H" a horizontal stripe whose colour the fill picks, "B" a colour bomb and "1P" a
        // package of colour 1.
        _b.Build(TestLevels.Text(cols: 5, rows: 5, colours: 4) + "PIECES 2V . B . .H\nPIECES . 1P . . .\n");
        _b.Fill();

        var laid = new[] { Cell(0, 0), Cell(2, 0), Cell(4, 0), Cell(1, 1) }.Select(static c => (c.item!.currentType, c.item.color, c.item.Sprite)).ToArray();
        Assert.Equal((ItemsTypes.VERTICAL_STRIPPED, 2, "item_2_striped_v"), laid[0]);
        // a colour bomb has the bomb's own colour, which matches no piece
        Assert.Equal((ItemsTypes.BOMB, 555, "colorbomb"), laid[1]);
        Assert.Equal(ItemsTypes.HORIZONTAL_STRIPPED, laid[2].currentType);
        // The colour of ".H" is left to the fill, so the expected sprite name is put together from
        // the colour that came out.
        Assert.Equal($"item_{laid[2].color}_striped_h", laid[2].Sprite);
        Assert.Equal((ItemsTypes.PACKAGE, 1, "item_1_package"), laid[3]);
        // Exactly the four laid specials: the fill itself adds plain pieces only.
        Assert.Equal(4, _b.Cells.Count(static c => c.item!.currentType != ItemsTypes.NONE));
        Assert.Empty(Level.GetMatches());
        Assert.Empty(_b.ErrorLines);

        // a reshuffle leaves specials where they are
        Level.gameStatus = GameState.RegenLevel;
        Level.ReGenLevel();
        Assert.True(_b.F.RunUntil(() => !Level.DragBlocked, 2f));
        Assert.Equal(ItemsTypes.BOMB, Cell(2, 0).item!.currentType);
        Assert.Equal(ItemsTypes.PACKAGE, Cell(1, 1).item!.currentType);
    }

    [Fact]
    public void A_set_up_stands_over_the_fills_ingredients()
    {
        // at limit 1 every new piece above the bottom row becomes an ingredient while the goal needs more
        _b.Build(TestLevels.Text(cols: 3, rows: 3, mode: 2, limit: 1) + "PIECES B .V 1\n",
            """{"targets": [{"type": "INGREDIENT", "icon": "ingredient_1", "targetCount": 9}]}""");
        _b.Fill();

        Assert.Equal([ItemsTypes.BOMB, ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.NONE], new[] { Cell(0, 0), Cell(1, 0), Cell(2, 0) }.Select(static c => c.item!.currentType));
        Assert.Equal(1, Cell(2, 0).item!.color);
        // ".V" names no colour, so any colour of the level will do, but the sprite must agree with
        // it.
        Assert.InRange(Cell(1, 0).item!.color, 0, 4);
        Assert.Equal($"item_{Cell(1, 0).item!.color}_striped_v", Cell(1, 0).item!.Sprite);
        Assert.All(new[] { Cell(0, 1), Cell(1, 1), Cell(2, 1) }, static c => Assert.Equal(ItemsTypes.INGREDIENT, c.item!.currentType));
        // Six cells lie above the bottom row, yet only the three of the middle row count, since
        // the set-up has replaced those of the top row.
        Assert.Equal(3, Level.GetIngredientsCount("ingredient_1"));
    }

    [Theory]
    [InlineData("PIECES 2 x 1", "neither a colour digit")]
    [InlineData("PIECES 1 1 1 1 1 1 1", "for a row of 5 cells")]
    // a colour bomb has no colour; a special is one letter after its colour
    [InlineData("PIECES 2B", "piece 1 \"2B\" is neither a colour digit")]
    [InlineData("PIECES . .X", "piece 2 \".X\"")]
    [InlineData("PIECES V", "piece 1 \"V\"")]
    [InlineData("PIECES 1VH", "piece 1 \"1VH\"")]
    public void A_bad_pieces_line_is_refused_with_the_reason(string line, string reason)
    {
        // Load is used because Build would stop at its own check that the level has loaded. One
        // bad entry refuses the whole level, not just its line.
        _b.Load(TestLevels.Text(cols: 5, rows: 5) + line + "\n", TestLevels.NoTargets);

        Assert.False(Level.levelLoaded);
        Assert.Contains(_b.ErrorLines, l => l.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_reshuffle_fades_out_the_plain_pieces_keeps_the_others_and_refills_after_half_a_second()
    {
        _b.Build(TestLevels.Text(cols: 4, rows: 4, colours: 4));
        _b.Fill();
        var striped = Cell(1, 1).item!;
        // Setting the type is enough to take the piece out of the plain ones that a reshuffle
        // removes.
        striped.currentType = ItemsTypes.HORIZONTAL_STRIPPED;
        var ingredient = Cell(2, 0).item!;
        ingredient.currentType = ItemsTypes.INGREDIENT;
        var plain = Cell(3, 3).item!;
        Level.gameStatus = GameState.RegenLevel;

        Level.ReGenLevel();

        // The cell lets go of its piece at once, while the piece's own object lives on until it
        // has faded out.
        Assert.Null(Cell(3, 3).item);
        Assert.Same(striped, Cell(1, 1).item);
        Assert.Same(ingredient, Cell(2, 0).item);
        // At 0.45 s the refill must not have begun; it is due at 0.5 s, within the wait that
        // follows.
        _b.F.Run(0.45f);
        Assert.Null(Cell(3, 3).item);
        Assert.True(_b.F.RunUntil(() => !Level.DragBlocked, 1f));
        Assert.NotNull(Cell(3, 3).item);
        Assert.NotSame(plain, Cell(3, 3).item);
        Assert.Equal(GameState.Playing, Level.gameStatus);
        Assert.Same(striped, Cell(1, 1).item);
        _b.F.Run(1f);
        // The variable still holds a reference, but an engine object converts to false once it has
        // been destroyed, so this shows that the faded piece is really gone.
        Assert.False(plain);
        Assert.Empty(Level.GetMatches());
    }

    [Fact]
    public void A_fresh_only_repair_recolours_new_pieces_and_leaves_the_drag_block_to_the_cascade()
    {
        _b.Build(TestLevels.Text(cols: 4, rows: 3, colours: 4));
        _b.Paint("0101", "1010", "0...");
        // Remembers the colours of the settled pieces before the new ones arrive, so that the
        // check below can tell whether the repair touched them.
        var old = Level.GetItems().Where(i => i is not null).ToDictionary(i => i!, i => i!.color);
        foreach (var col in new[] { 1, 2, 3 })
            Cell(col, 2).GenItem(true);
        // Stands for the block that a running cascade holds. The repair must end without releasing
        // it, unlike a full fill, which does release it.
        Level.DragBlocked = true;

        Level.FillWithoutMatches(true);
        Assert.True(Level.onlyFalling);
        _b.F.Run(0.2f);

        Assert.False(Level.onlyFalling);
        Assert.True(Level.DragBlocked);
        Assert.All(old, kv => Assert.Equal(kv.Value, kv.Key.color));
        // The colours are repaired while the pieces are still falling, so matches are looked for
        // only after they have landed.
        Assert.True(_b.F.RunUntil(() => _b.Cells.All(c => !c.item!.falling), 1f));
        Assert.Empty(Level.GetMatches());
    }

    [Fact]
    public void A_board_that_cannot_avoid_a_run_is_reported_and_the_fill_still_ends()
    {
        // Three cells in a row with a single colour can only come out as a run of three, so no
        // choice of colours helps.
        _b.Build(TestLevels.Text(cols: 3, rows: 1, colours: 1));

        _b.Fill();

        // Assert.Single also demands that the problem is reported once and not again for each
        // attempt.
        Assert.Contains("Level 1: the board cannot be filled without a match with COLOR LIMIT 1", Assert.Single(_b.ErrorLines));
        Assert.False(Level.DragBlocked);
    }
}
