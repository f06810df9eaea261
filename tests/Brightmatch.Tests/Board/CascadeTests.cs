/*
 * Follows cascades on a PlayBoard: their timing, how pieces fall and slide, what a cleared piece
 * scores or triggers, and what happens at the end of a move. A test paints a known pattern, starts
 * the cascade with a swap or with FindMatches, then either steps a set time to catch a moment in
 * the middle or settles the board and reads the outcome. Pieces are fetched before the cascade
 * starts, because afterwards their cells may hold others.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class CascadeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test inherits another's board.
    /// </summary>
    private readonly PlayBoard _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    [Fact]
    public void A_cycle_without_slides_takes_its_waits_plus_the_destroy_animation_and_the_travels()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("******", "******", "**0***", "00*1**", "******", "******");
        // Moves the 0 at (2, 2) down to (2, 3), where it completes 0 0 0 in row 3.
        _b.Swap(2, 2, 2, 3);
        Assert.True(_b.F.RunUntil(() => Level.CascadeRunning, 1f));

        // Counting starts once the cascade runs, so the travel of the swap is left out. The range
        // below admits 66 to 68 frames, and the cap of 600 ends the loop if the board stays
        // blocked.
        var frames = 0;
        while (Level.DragBlocked && frames < 600)
        {
            _b.F.Step();
            frames++;
        }

        // 0.1 s before the cycle, the destroy animation waited for in steps of 0.1 s (0.3), 0.2 after the straight
        // fall, 0.2 before the refill, 0.1 after it, then the new pieces' fall of 3 units (about 0.24 s) waited for in
        // steps of 0.1 (0.2 more): 1.1 s, and the frame that sees it
        Assert.InRange(frames / 60f, 1.1f, 1.14f);
        Assert.Empty(Level.GetMatches());
    }

    /// <summary>
    /// Three plain pieces give 3 x 10 = 30. In the second board the striped piece is part of a
    /// column of three and also takes the other five of its row, so 8 x 10 = 80.
    /// </summary>
    [Theory]
    [InlineData(new[] { "******", "******", "000***", "******", "******", "******" }, 30)]
    [InlineData(new[] { "******", "**0***", "**h***", "**0***", "******", "******" }, 80)]
    public void Every_piece_a_match_or_a_striped_piece_destroys_scores_10(string[] board, int points)
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint(board);
        // The score is static and may already hold points, so it is zeroed just before the
        // cascade.
        LevelManager.Score = 0;

        Level.FindMatches();
        _b.F.Run(0.6f);

        // before the refill can make new matches
        Assert.Equal(points, LevelManager.Score);
    }

    [Fact]
    public void A_striped_piece_in_a_line_goes_a_tenth_after_the_plain_pieces_and_clears_its_row_in_the_same_cycle()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("******", "**0***", "**h***", "**0***", "******", "******");
        var striped = _b.Piece(2, 2);
        var inItsRow = _b.Piece(0, 2);
        Level.FindMatches();
        _b.F.Run(0.12f);
        // By now the plain piece may be gone from its cell or still be playing its destroy
        // animation; either counts as hit.
        Assert.True(_b.At(2, 1) is null || _b.Piece(2, 1).destroying);
        Assert.False(striped.destroying);
        Assert.False(inItsRow.destroying);

        // Brings the time to 0.22 s, just past the striped piece's turn at 0.2 s and too early for
        // a second cycle.
        _b.F.Run(0.1f);

        Assert.True(striped.destroying && inItsRow.destroying);
        _b.Settle();
    }

    [Fact]
    public void A_cell_under_a_crate_is_filled_by_a_diagonal_slide_never_by_a_new_piece()
    {
        _b.Start(TestLevels.Text(3, 4, colours: 6, grid: ["11 11 11", "11 14 11", "11 11 11", "11 11 11"], limit: 30));
        var under = Level.SquareAt(1, 2);
        // Destroying the object does not empty the cell, so the cell's item is cleared as well.
        Remove(under.item!);
        under.item = null;
        _b.Paint("- . -", "- - -", "- - -", "- - -");

        Level.FindMatches();
        _b.Settle();

        Assert.NotNull(_b.At(1, 2));
        Assert.NotNull(_b.At(1, 3));
        Assert.Empty(Level.GetMatches());
    }

    [Fact]
    public void A_piece_with_an_empty_cell_below_on_each_side_slides_to_the_right_one()
    {
        // Crates stand on both sides of the middle piece, so the two empty bottom corners can only
        // be reached diagonally from (1, 1). The first piece must go right, and a later one must
        // still fill the left corner.
        _b.Start(TestLevels.Text(3, 3, colours: 6, grid: ["11 11 11", "14 11 14", "11 11 11"], limit: 30));
        _b.Paint("- - -", "- 0 -", ". 1 .");
        var slider = _b.Piece(1, 1);

        Level.FindMatches();
        _b.Settle();

        Assert.Same(slider, _b.At(2, 2));
        Assert.NotNull(_b.At(0, 2));
    }

    [Fact]
    public void Pieces_fall_straight_into_the_cleared_cells_then_the_cell_under_a_shelf_takes_a_slide_from_the_left()
    {
        _b.Start(TestLevels.Text(4, 4, colours: 6, grid: ["11 11 11 11", "11 11 16 11", "11 11 11 11", "11 11 11 11"], limit: 30));
        _b.Paint("****", "****", "000*", "****");
        var pieces = new[] { _b.Piece(0, 0), _b.Piece(0, 1), _b.Piece(1, 0), _b.Piece(1, 1) };
        var besideShelf = _b.Piece(3, 1);

        Level.FindMatches();
        _b.Settle();

        // the two left columns drop a cell; then, the columns read from the left, the piece that came down to the
        // upper left of the empty cell under the undestroyable shelf slides into it before the one on its upper right
        Assert.Equal(pieces, new[] { _b.At(0, 1), _b.At(0, 2), _b.At(2, 2), _b.At(1, 2) });
        Assert.Same(besideShelf, _b.At(3, 1));
    }

    [Fact]
    public void The_first_cycle_waits_a_tenth_of_a_second_and_a_package_is_hit_a_tenth_after_the_plain_pieces_and_goes_off_a_tenth_later()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("******", "**0***", "**p***", "**0***", "******", "******");
        var plain = _b.Piece(2, 1);
        var package = _b.Piece(2, 2);
        var beside = _b.Piece(1, 2);
        Level.FindMatches();

        // The three runs before the package goes off look at 0.08, 0.12 and 0.22 s, just before or
        // after each step is due, so a shift of a few hundredths fails the test.
        _b.F.Run(0.08f);
        Assert.False(plain.destroying);

        _b.F.Run(0.04f);
        Assert.True(plain.destroying);
        Assert.False(package.destroying);

        _b.F.Run(0.1f);
        Assert.True(package.destroying);
        Assert.False(beside.destroying);

        // once hit, the package goes off a tenth of a second later
        _b.F.Run(0.1f);
        Assert.True(beside.destroying);
        _b.Settle();
    }

    [Fact]
    public void A_cascade_asked_for_while_one_runs_is_served_by_the_running_one()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("******", "******", "**0***", "**0***", "**0***", "******");
        Level.FindMatches();
        // A second cascade would add a routine of its own, so an unchanged count shows that the
        // request was taken up by the running one.
        var routines = _b.F.Engine.Routines.Count;

        Level.FindMatches();

        Assert.Equal(routines, _b.F.Engine.Routines.Count);
        _b.Settle();
    }

    /// <summary>A board whose first run, once cleared, drops a second into place, which drops a third.</summary>
    private static readonly string[] ThreeCycles =
    [
        "*******", "*******", "*******", "1******", "0******", "022****", "0112***",
    ];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Three_cycles_with_runs_in_one_move_show_a_praise_word_two_do_not(bool third)
    {
        _b.Start(TestLevels.Text(7, 7, colours: 6, limit: 30));
        var word = new GameObject("praise");
        word.SetActive(false);
        Level.gratzWords = [word];
        // Column 0 reads 1, 0, 0, 0 down to the bottom. Clearing the zeros drops the 1 beside the
        // two ones of the bottom row; clearing those drops two twos beside the 2 at (3, 6), which
        // makes the third run. The array is cloned because it is shared between tests.
        var pattern = (string[])ThreeCycles.Clone();
        // With a 3 at (3, 6) the two twos land beside no third one, so the chain stops after two
        // runs.
        if (!third)
            pattern[6] = "0113***";
        _b.Paint(pattern);

        Level.FindMatches();
        _b.Settle();

        Assert.Equal(third, word.ActiveSelf);
    }

    [Fact]
    public void An_ingredient_in_the_bottom_row_goes_in_the_next_cycle()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("******", "******", "**0***", "00*1**", "******", "*****I");
        var ingredient = _b.Piece(5, 5);

        _b.Swap(2, 2, 2, 3);
        _b.Settle();

        // A destroyed piece converts to false, though the variable still refers to it.
        Assert.False(ingredient);
        Assert.DoesNotContain(Level.GetAllItems(), static p => p.currentType == ItemsTypes.INGREDIENT);
    }

    [Fact]
    public void At_the_end_of_a_move_a_thriving_block_grows_over_a_plain_neighbour()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, grid: [
            "17 11 11 11 11 11", "11 11 11 11 11 11", "11 11 11 11 11 11",
            "11 11 11 11 11 11", "11 11 11 11 11 11", "11 11 11 11 11 11"], limit: 30));
        _b.Paint("******", "******", "**0***", "00*1**", "******", "******");

        _b.Swap(2, 2, 2, 3);
        _b.Settle();

        // The block placed at (0, 0) plus the one it grew into; the match in row 3 does not touch
        // it.
        Assert.Equal(2, Level.squaresArray.Count(static s => s!.type == SquareTypes.THRIVING));
    }

    [Theory]
    [InlineData(GameState.Playing, 65)]
    [InlineData(GameState.PreWinAnimations, 60)]
    public void A_destroyed_five_seconds_piece_sends_its_marker_off_and_gives_five_seconds_only_in_play(GameState state, int limit)
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limitType: 1, limit: 60));
        var piece = _b.Piece(2, 2);
        // The marker is hung on the piece by hand and given the name the board code knows it by,
        // as the fill adds bonuses only at random.
        var marker = Resources.LoadTemplate(Item.TimeBonusTemplate)!.Instantiate(piece.Transform);
        marker.Name = Item.TimeBonusName;
        Level.Limit = 60;
        Level.gameStatus = state;

        piece.DestroyItem(true, "", false);

        Assert.Equal(limit, Level.Limit);
        // Moved under the game field, the marker can finish its flight after the piece it sat on
        // is destroyed.
        Assert.Same(Level.GameField, marker.Transform.Parent);
        Assert.Equal("5secfly", marker.GetComponent<Animator>()?.CurrentClip);
        _b.F.Run(1.05f);
        Assert.False(marker);
    }

    /// <summary>
    /// Destroys the piece only; the caller must empty the cell.
    /// </summary>
    private static void Remove(Item piece) => EngineObject.Destroy(piece.GameObject);
}
