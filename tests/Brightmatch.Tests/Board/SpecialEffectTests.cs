/*
 * Checks which cells each special takes, alone or swapped with another. The constructor starts a 7
 * × 7 board; a test paints a pattern on it, destroys or swaps a piece, runs the engine briefly and
 * compares Taken with a picture of x and o. The pictures must be read before the cascade refills
 * the board, so the waits are short and end soon after the first piece starts to go. Tests that
 * need holes or blocks start a PlayBoard of their own from a grid.
 */
using Brightmatch.Board;
using Brightmatch.Session;

namespace Brightmatch.Tests.Board;

/// <summary>What each special takes, alone and swapped with another: the cells whose pieces start to go at once.</summary>
[Collection(EngineCollection.Name)]
public sealed class SpecialEffectTests : IDisposable
{
    private readonly PlayBoard _b = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so every row of a theory starts on a newly
    /// built board.
    /// </summary>
    public SpecialEffectTests() => _b.Start(TestLevels.Text(7, 7, colours: 6, limit: 30));

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    /// <summary>The board as "x" where a piece is going (or gone) and "o" where one stays.</summary>
    private string[] Taken() => Enumerable.Range(0, Level.maxRows)
        .Select(row => new string(Enumerable.Range(0, Level.maxCols)
            .Select(col => _b.At(col, row) is { destroying: false } ? 'o' : 'x').ToArray()))
        .ToArray();

    /// <summary>
    /// Each row gives the pattern, the column and row of the piece to destroy, and the expected
    /// picture. In the last one the h at (2, 3) takes row 3, which hits the v at (4, 3), and that
    /// one takes column 4 in turn.
    /// </summary>
    public static TheoryData<string, string[], int, int, string[]> Alone => new()
    {
        {
            "a row-clearing striped piece spares colour bombs and ingredients",
            ["*******", "*******", "*******", "*B*h*I*", "*******", "*******", "*******"], 3, 3,
            ["ooooooo", "ooooooo", "ooooooo", "xoxxxox", "ooooooo", "ooooooo", "ooooooo"]
        },
        {
            "a column-clearing striped piece",
            ["*******", "*******", "*******", "**v****", "*******", "*******", "*******"], 2, 3,
            ["ooxoooo", "ooxoooo", "ooxoooo", "ooxoooo", "ooxoooo", "ooxoooo", "ooxoooo"]
        },
        {
            "a package takes the 3 × 3 around it",
            ["*******", "*******", "***p***", "*******", "*******", "*******", "*******"], 3, 2,
            ["ooooooo", "ooxxxoo", "ooxxxoo", "ooxxxoo", "ooooooo", "ooooooo", "ooooooo"]
        },
        {
            "a package in a corner takes its four cells",
            ["p******", "*******", "*******", "*******", "*******", "*******", "*******"], 0, 0,
            ["xxooooo", "xxooooo", "ooooooo", "ooooooo", "ooooooo", "ooooooo", "ooooooo"]
        },
        {
            "a striped piece in the line of another of the other direction clears a cross",
            ["*******", "*******", "*******", "**h**v*", "*******", "*******", "*******"], 2, 3,
            ["oooooxo", "oooooxo", "oooooxo", "xxxxxxx", "oooooxo", "oooooxo", "oooooxo"]
        },
    };

    [Theory]
    [MemberData(nameof(Alone))]
    public void A_destroyed_special_takes_its_area(string what, string[] pattern, int col, int row, string[] taken)
    {
        _b.Paint(pattern);

        _b.Piece(col, row).DestroyItem(true, "", false);
        // a package goes off a tenth of a second after it is hit
        _b.F.Run(0.15f);

        // Compared inside Assert.True so that a failure prints the whole board. A piece still
        // going and one already gone both read as x, so the exact frame matters little.
        Assert.True(taken.SequenceEqual(Taken()), what + "\n" + string.Join('\n', Taken()));
    }

    /// <summary>
    /// The dragged piece is at (3, 3) and its partner at (4, 3), so after the swap they stand the
    /// other way round. That is why the two stripes cross in column 4, while both package areas
    /// centre on (3, 3): columns and rows 2 to 4 for the striped pair, 1 to 5 for two packages.
    /// </summary>
    public static TheoryData<string, string[], string[]> Swapped => new()
    {
        {
            "two striped pieces: the dragged piece clears its row and its column",
            ["*******", "*******", "*******", "***hv**", "*******", "*******", "*******"],
            ["ooooxoo", "ooooxoo", "ooooxoo", "xxxxxxx", "ooooxoo", "ooooxoo", "ooooxoo"]
        },
        {
            "a striped piece and a package: the 3 × 3 around the package (now where the striped piece was) turns striped and goes off",
            ["*******", "*******", "*******", "***hp**", "*******", "*******", "*******"],
            ["ooxxxoo", "ooxxxoo", "xxxxxxx", "xxxxxxx", "xxxxxxx", "ooxxxoo", "ooxxxoo"]
        },
        {
            "two packages: the 5 × 5 around the second, the partner that took the dragged package's place",
            ["*******", "*******", "*******", "***pp**", "*******", "*******", "*******"],
            ["ooooooo", "oxxxxxo", "oxxxxxo", "oxxxxxo", "oxxxxxo", "oxxxxxo", "ooooooo"]
        },
    };

    [Theory]
    [MemberData(nameof(Swapped))]
    public void Specials_swapped_together_take_their_area(string what, string[] pattern, string[] taken)
    {
        _b.Paint(pattern);

        _b.Swap(3, 3, 4, 3);
        // Cell (3, 3) lies in every expected area, so its piece going shows that the effect has
        // begun. The 0.12 s after it covers the tenth of a second a package waits.
        Assert.True(_b.F.RunUntil(() => _b.At(3, 3) is null || _b.Piece(3, 3).destroying, 1f));
        _b.F.Run(0.12f);

        Assert.True(taken.SequenceEqual(Taken()), what + "\n" + string.Join('\n', Taken()));
    }

    [Fact]
    public void A_colour_bomb_swapped_with_a_plain_piece_takes_that_colour_and_itself()
    {
        _b.Paint("*******", "*0*****", "*******", "***B0**", "*****0*", "0******", "*******");
        // Collected before the swap, so the later check is on these very pieces and not on
        // whatever the board holds by then.
        var others = Level.GetAllItems().Where(static p => p.color is not (0 or Item.BombColor)).ToList();

        _b.Swap(3, 3, 4, 3);
        Assert.True(_b.F.RunUntil(() => _b.At(3, 3) is null || _b.Piece(3, 3).destroying, 1f));

        // Read on the frame the first piece starts to go: the whole colour has to go together,
        // wherever its pieces lie.
        Assert.DoesNotContain(Level.GetAllItems(), static p => p.color == 0 && !p.destroying);
        Assert.DoesNotContain(Level.GetAllItems(), static p => p.currentType == ItemsTypes.BOMB && !p.destroying);
        Assert.All(others, static p => Assert.False(p.destroying));
        Assert.Contains("colorBombExpl", _b.Sounds);
    }

    [Theory]
    [InlineData('h')]
    [InlineData('p')]
    public void A_colour_bomb_swapped_with_a_special_turns_that_colour_into_its_kind(char kind)
    {
        _b.Paint("*******", "*0*****", "*******", "***B" + kind + "**", "*****0*", "0******", "*******");
        // The references are kept from before the swap because the pieces' kinds change, and the
        // check must follow the same pieces.
        var colourPieces = Level.GetAllItems().Where(static p => p.color == 0).ToList();

        _b.Swap(3, 3, 4, 3);
        _b.F.Run(0.5f);

        foreach (var piece in colourPieces)
        {
            // For stripes either direction passes; only the package is a single exact kind.
            if (kind == 'p')
                Assert.Equal(ItemsTypes.PACKAGE, piece.currentType);
            else
                Assert.True(Item.IsStriped(piece), $"{piece.currentType}");
        }
    }

    [Fact]
    public void Two_colour_bombs_in_the_first_column_sweep_right_a_column_every_three_tenths_then_start_the_cascade()
    {
        _b.Paint("*******", "*******", "*******", "B******", "B******", "*******", "*******");

        _b.Swap(0, 3, 0, 4);
        Assert.True(_b.F.RunUntil(() => _b.At(0, 0) is null || _b.Piece(0, 0).destroying, 1f));
        var columnsGone = new List<int>();
        for (var step = 0; step < 8; step++)
        {
            // Counts columns by their top cell. The first sample is taken as column 0 goes, giving
            // 1; each 0.3 s adds one until all 7 are gone, and the eighth sample stays at 7. This
            // needs the columns to stay unfilled until the cascade starts.
            columnsGone.Add(Enumerable.Range(0, 7).Count(col => _b.At(col, 0) is null || _b.Piece(col, 0).destroying));
            _b.F.Run(0.3f);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 7], columnsGone);
        Assert.True(Level.CascadeRunning);
        _b.Settle();
    }

    /// <summary>Two colour bombs swapped in a column of a 7-column board: a sweep goes each way a column every 0.3 s,
    /// and the side with more columns (the right on a tie) starts the cascade when it is through.</summary>
    [Theory]
    [InlineData(0, 7)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(6, 6)]
    public void The_longer_sweep_of_two_colour_bombs_starts_the_cascade(int col, int columns)
    {
        var rows = Enumerable.Repeat("*******", 7).ToArray();
        rows[3] = rows[4] = new string('*', col) + "B" + new string('*', 6 - col);
        _b.Paint(rows);

        _b.Swap(col, 3, col, 4);
        Assert.True(_b.F.RunUntil(() => _b.At(col, 0) is null || _b.Piece(col, 0).destroying, 1f));
        var frames = 0;
        // The cap of 600 frames, ten seconds at 60 a second, makes a cascade that never starts
        // fail the range check below instead of hanging the test.
        while (!Level.CascadeRunning && frames < 600)
        {
            _b.F.Step();
            frames++;
        }

        // The expected count is the larger of 7 - col and col, as the sweep to the right includes
        // the bombs' own column: at column 3 it is 4 against 3, at column 4 it is 3 against 4.
        // Seven columns give 2.1 s, and the slack allows about one frame early or two late.
        Assert.InRange(frames / 60f, columns * 0.3f - 0.02f, columns * 0.3f + 0.04f);
        _b.Settle();
    }

    /// <summary>A striped piece's line breaks the solid and spreading blocks in it, even with no piece destroyed
    /// beside them (holes on both sides).</summary>
    [Theory]
    [InlineData('h')]
    [InlineData('v')]
    public void A_line_clear_breaks_the_solid_and_thriving_blocks_in_its_line(char kind)
    {
        var row = "11 11 00 14 00 17 00";
        var grid = Enumerable.Repeat("11 11 11 11 11 11 11", 7).ToArray();
        grid[3] = row;
        // Turned over, row 3 becomes column 3: the blocks at (3, 3) and (5, 3) move to (3, 3) and
        // (3, 5), and the striped piece starts from (3, 0) instead of (0, 3).
        if (kind == 'v')
            grid = Transpose(grid);
        // The constructor's board is let go before the next one is built. xUnit calls Dispose
        // again after the test, so a second call has to be harmless.
        _b.Dispose();
        using var b = new PlayBoard();
        b.Start(TestLevels.Text(7, 7, colours: 6, grid: grid, limit: 30));
        var (col, r) = kind == 'h' ? (0, 3) : (3, 0);
        b.Paint(Enumerable.Range(0, 7).Select(y => string.Join(' ', Enumerable.Range(0, 7)
            .Select(x => (x, y) == (col, r) ? "0" + kind : "-"))).ToArray());

        b.Piece(col, r).DestroyItem(true, "", false);

        var cells = kind == 'h' ? new[] { (3, 3), (5, 3) } : new[] { (3, 3), (3, 5) };
        // No frame has run since DestroyItem, so the blocks must be broken by the time that call
        // returns.
        Assert.All(cells, c => Assert.Equal(SquareTypes.EMPTY, b.Level.SquareAt(c.Item1, c.Item2).type));
    }

    /// <summary>
    /// The cell at column c, row r goes to column r, row c: "11 00" over "14 17" becomes "11 14"
    /// over "00 17". Rows need equal lengths and single blanks between cells.
    /// </summary>
    private static string[] Transpose(string[] grid)
    {
        var cells = grid.Select(static r => r.Split(' ')).ToArray();
        return Enumerable.Range(0, cells[0].Length).Select(c => string.Join(' ', cells.Select(r => r[c]))).ToArray();
    }

    [Fact]
    public void In_the_bonus_phase_a_destroyed_colour_bomb_takes_the_colour_of_a_random_plain_piece()
    {
        _b.Paint("*******", "*******", "*******", "***B***", "*******", "*******", "*******");
        Level.gameStatus = GameState.PreWinAnimations;

        _b.Piece(3, 3).DestroyItem(false, "", false);

        // The bomb is left out, so what remains is the colour it chose. The choice is random, so
        // the test reads the colour from the pieces; NotEmpty has to come first, as gone[0] is
        // used below.
        var gone = Level.GetAllItems().Where(static p => p.destroying && p.currentType != ItemsTypes.BOMB).ToList();
        Assert.NotEmpty(gone);
        Assert.Single(gone.Select(static p => p.color).Distinct());
        Assert.DoesNotContain(Level.GetAllItems(), p => p.color == gone[0].color && !p.destroying);
    }

    [Fact]
    public void A_colour_bomb_destroyed_by_a_cleared_line_does_nothing_of_its_own()
    {
        _b.Paint("*******", "*******", "*******", "***B***", "*******", "*******", "*******");

        _b.Piece(3, 3).DestroyItem(true, "", false);

        // The bomb itself is the single piece going.
        Assert.Single(Level.GetAllItems(), static p => p.destroying);
    }

    /// <summary>
    /// With the corners cut, column 0 and row 4 keep three cells each and row 2 has all five.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2, 3)]
    [InlineData(true, 2, 2, 5)]
    [InlineData(true, 2, 4, 3)]
    public void A_stripe_beam_spans_only_the_cells_of_its_line(bool horizontal, int col, int row, int cells)
    {
        using var board = new PlayBoard();
        // the corners cut: the outer rows and columns have three cells, the middle ones five
        board.Start(TestLevels.Text(5, 5, colours: 6, limit: 30,
            grid: ["00 11 11 11 00", "11 11 11 11 11", "11 11 11 11 11", "11 11 11 11 11", "00 11 11 11 00"]));
        var level = board.Level;
        var piece = board.Piece(col, row);

        level.StrippedShow(piece, horizontal);

        var field = level.GameField!;
        // Single also fails when two active effects hold a beam, so exactly one must be shown.
        var beam = Enumerable.Range(0, field.ChildCount).Select(field.GetChild)
            .Select(static e => e.GameObject.ActiveSelf ? e.Find("Beam") : null).Single(static b => b is not null)!;
        // cells are 1.2 apart
        Assert.Equal(cells * 1.2f, beam.LocalScale.X, 3);
        // centred on the line's middle cell
        var middle = horizontal ? level.CellPosition(2, row).X - piece.Transform.LocalPosition.X
            : level.CellPosition(col, 2).Y - piece.Transform.LocalPosition.Y;
        // Read from the beam's local x for a column as well, because the beam lies along its
        // parent's x axis in both directions. In each row the piece stands on the line's middle
        // cell, so the offset is about 0.
        Assert.Equal(middle, beam.LocalPosition.X, 3);
    }
}
