/*
 * Pins down how a new piece gets its colour, or becomes an ingredient or a special instead, and
 * how a fill reports colour limits it cannot honour. Tests either paint the neighbours and call
 * GenColor on one piece, or fill a whole board and count what came out. Since the draws are
 * random, a test collects many outcomes, sets the limit so that the result is certain, or allows a
 * statistical range.
 */
using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class ColourGenerationTests : IDisposable
{
    private const string Ingredient1 = """{"type": "INGREDIENT", "icon": "ingredient_1", "targetCount": 5}""";

    private readonly BoardFixture _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    private Square Cell(int col, int row) => Level.SquareAt(col, row);

    /// <summary>The colours GenColor gives the piece at (col, 0) over many draws, with its neighbours painted.</summary>
    private string Outcomes(int col, int except = -1)
    {
        var piece = Cell(col, 0).item!;
        var seen = new SortedSet<int>();
        // So many draws make it very unlikely that an allowed colour goes unseen, so the set can
        // be compared with an exact list, not just checked for forbidden colours.
        for (var i = 0; i < 300; i++)
        {
            piece.GenColor(except, false);
            seen.Add(piece.color);
        }
        return string.Join(' ', seen);
    }

    /// <summary>
    /// Each row gives the two grid rows, the two painted rows, the column asked about, the number
    /// of colours and the colours expected. In the first, the piece at column 2 has 0 to its left,
    /// 1 to its right and 2 below, which leaves 3 out of 0 to 3.
    /// </summary>
    [Theory]
    // left, right and lower neighbours 0, 1, 2 are avoided: only 3 is left
    [InlineData("11 11 11 11", "11 11 11 11", "x0x1", "..2.", 2, 4, "3")]
    // in the first two columns the left neighbour is not avoided
    [InlineData("11 11 11 11", "11 11 11 11", "0x1.", ".2..", 1, 4, "0 3")]
    [InlineData("11 11 11 11", "11 11 11 11", "x1..", "2...", 0, 4, "0 3")]
    // a wired lower or right neighbour is not avoided; a wired (or blocked) left one is
    [InlineData("11 11 11 11", "11 11 13 11", "x0x1", "..2.", 2, 4, "2 3")]
    [InlineData("11 11 11 13", "11 11 11 11", "x0x1", "..2.", 2, 4, "1 3")]
    [InlineData("11 13 11 11", "11 11 11 11", "x0x1", "..2.", 2, 4, "3")]
    [InlineData("11 21 11 11", "11 11 11 11", "x0x1", "..2.", 2, 4, "3")]
    // every colour excluded: the first draw decides, any colour may come out
    [InlineData("11 11 11 11", "11 11 11 11", "x0x1", "..2.", 2, 3, "0 1 2")]
    public void A_new_colour_avoids_the_neighbours_that_could_complete_a_line(
        string grid0, string grid1, string row0, string row1, int col, int colours, string expected)
    {
        _b.Build(TestLevels.Text(cols: 4, rows: 2, colours: colours, grid: [grid0, grid1]));
        // An x becomes colour 5, which lies outside the three or four colours these levels draw
        // from, so that piece cannot affect the result.
        _b.Paint(row0.Replace('x', '5'), row1);

        Assert.Equal(expected, Outcomes(col));
    }

    [Fact]
    public void The_excluded_colour_is_left_out_of_the_candidates_only()
    {
        _b.Build(TestLevels.Text(cols: 4, rows: 2, colours: 4));
        _b.Paint("505.", "..2.");

        // candidates 1 and 3 without the exclusion; excluding 3 leaves 1
        Assert.Equal("1 3", Outcomes(2));
        Assert.Equal("1", Outcomes(2, except: 3));
        // with the only candidate excluded the first draw decides
        _b.Paint("5051", "----");
        // The right neighbour is now 1, so with 0 on the left and 2 below only 3 was left, and the
        // exclusion takes that too.
        Assert.Equal("0 1 2 3", Outcomes(2, except: 3));
    }

    /// <summary>
    /// With a single colour any three neighbours in a line match, so no filling can avoid a run.
    /// Zero and negative limits must end in the same board and the same report, not in an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-2)]
    public void With_one_colour_or_none_every_piece_is_colour_zero_and_the_unfillable_level_is_reported(int colours)
    {
        _b.Build(TestLevels.Text(cols: 4, rows: 4, colours: colours));

        _b.Fill();

        Assert.All(_b.Cells, c => Assert.Equal(0, c.item!.color));
        var error = Assert.Single(_b.ErrorLines);
        Assert.Contains("Level 1: the board cannot be filled without a match", error);
    }

    [Fact]
    public void More_colours_than_there_are_sprites_is_reported_once_and_played_with_the_sprites_there_are()
    {
        _b.Build(TestLevels.Text(cols: 8, rows: 8, colours: 9));

        _b.Fill();

        var error = Assert.Single(_b.ErrorLines);
        Assert.Contains("Level 1: COLOR LIMIT 9 is more than the 6 piece colours", error);
        // Six sprites give colours 0 to 5, so a limit of 9 must not let 6, 7 or 8 through.
        Assert.All(_b.Cells, c => Assert.InRange(c.item!.color, 0, 5));
        Assert.All(_b.Cells, c => Assert.Equal($"item_{c.item!.color}", c.item.Sprite));
        Assert.Empty(Level.GetMatches());
    }

    [Fact]
    public void At_limit_one_new_pieces_above_the_bottom_row_become_ingredients_until_the_goal_has_enough()
    {
        // Two of the three rows lie above the bottom one, which gives six places for a goal of
        // five: every roll succeeds, and the sixth piece stays plain because the goal has enough.
        _b.Build(TestLevels.Text(cols: 3, rows: 3, mode: 2, limit: 1), $$"""{"targets": [{{Ingredient1}}]}""");

        _b.Fill();

        var ingredients = _b.Cells.Where(c => c.item!.currentType == ItemsTypes.INGREDIENT).ToList();
        Assert.Equal(5, ingredients.Count);
        Assert.DoesNotContain(ingredients, c => c.row == 2);
        // An ingredient carries colour 1000, far from the piece colours, and its name is built
        // from that number while its sprite comes from the goal's icon.
        Assert.All(ingredients, c => Assert.Equal(
            (1000, "ingredient_1", "ingredient_1000"), (c.item!.color, c.item.Sprite, c.item.Name)));
        Assert.Equal(5, Level.GetIngredientsCount("ingredient_1"));
    }

    [Fact]
    public void A_second_ingredient_goal_can_take_over_a_piece_but_its_failed_roll_leaves_an_ingredient()
    {
        const string two = """
            {"targets": [
              {"type": "INGREDIENT", "icon": "ingredient_1", "targetCount": 2},
              {"type": "INGREDIENT", "icon": "ingredient_2", "targetCount": 2}
            ]}
            """;
        // Both goals roll for the same piece, the second after the first, so while the second
        // still needs pieces its icon replaces the first one's. Once it has its two, the first
        // goal's ingredient is left standing.
        _b.Build(TestLevels.Text(cols: 3, rows: 3, mode: 2, limit: 1), two);

        _b.Fill();

        // pieces start column by column from the bottom: column 0 is taken by the second goal, column 1 by the first
        Assert.Equal(["ingredient_2", "ingredient_2"], new[] { Cell(0, 0), Cell(0, 1) }.Select(c => c.item!.Sprite));
        Assert.Equal(["ingredient_1", "ingredient_1"], new[] { Cell(1, 0), Cell(1, 1) }.Select(c => c.item!.Sprite));
        // Two pieces for each goal make four, so the last column stays plain.
        Assert.Equal(4, _b.Cells.Count(c => c.item!.currentType == ItemsTypes.INGREDIENT));
        Assert.All(_b.Cells.Where(c => c.item!.currentType == ItemsTypes.INGREDIENT), c => Assert.Equal(1000, c.item!.color));
    }

    [Fact]
    public void No_ingredient_comes_with_the_no_ingredient_flag_or_once_the_goal_is_done()
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 3, mode: 2, limit: 1), $$"""{"targets": [{{Ingredient1}}]}""");
        _b.Paint("000", "111", "222");

        // This call must come before the goal is marked as collected, or the finished goal alone
        // would keep the ingredient away and the flag would go untested.
        Cell(1, 1).item!.GenColor(-1, noIngredient: true);
        // Five collected equals the target count of five, so the goal needs no more pieces.
        Level.targetObject[0].countCollected = 5;
        Cell(1, 0).item!.GenColor(-1, false);

        Assert.Equal(ItemsTypes.NONE, Cell(1, 1).item!.currentType);
        Assert.Equal(ItemsTypes.NONE, Cell(1, 0).item!.currentType);
    }

    [Theory]
    [InlineData(ItemsTypes.PACKAGE, 3, "item_3_package")]
    [InlineData(ItemsTypes.VERTICAL_STRIPPED, 4, "item_4_striped_v")]
    [InlineData(ItemsTypes.HORIZONTAL_STRIPPED, 0, "item_0_striped_h")]
    public void A_special_being_made_keeps_its_colour_skips_the_ingredient_roll_and_stands_in_its_cell(
        ItemsTypes kind, int colour, string sprite)
    {
        // At limit 1 with an unmet goal, an ordinary new piece in this cell would become an
        // ingredient, so the colour and kind checked below show that the roll was skipped.
        _b.Build(TestLevels.Text(cols: 3, rows: 3, mode: 2, limit: 1), $$"""{"targets": [{{Ingredient1}}]}""");
        var piece = Cell(1, 0).GenItem(true)!;
        piece.NextType = kind;
        piece.SetColor(colour);

        // One step turns the pending NextType into the current type and clears it.
        _b.F.Step();

        Assert.Equal((kind, ItemsTypes.NONE, colour, sprite), (piece.currentType, piece.NextType, piece.color, piece.Sprite));
        Assert.Equal(kind, piece.debugType);
        Assert.Equal(Cell(1, 0).PiecePosition, piece.Transform.LocalPosition);
        Assert.False(piece.falling);
    }

    [Fact]
    public void A_colour_bomb_being_made_takes_colour_555_at_once_and_the_bomb_sprite()
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 3));
        var piece = Cell(1, 1).GenItem(true)!;
        piece.NextType = ItemsTypes.BOMB;
        piece.SetColor(2);
        piece.ChangeType();

        // Read before the engine steps: the colour changes inside ChangeType, while the type and
        // the sprite are checked only after half a second.
        Assert.Equal(555, piece.color);
        _b.F.Run(0.5f);
        Assert.Equal((ItemsTypes.BOMB, 555, "colorbomb"), (piece.currentType, piece.color, piece.Sprite));
    }

    [Fact]
    public void A_recoloured_special_keeps_its_kind_and_shows_it_in_the_new_colour()
    {
        _b.Build(TestLevels.Text(cols: 4, rows: 2, colours: 4));
        _b.Paint("505.", "..2.");
        var piece = Cell(2, 0).item!;
        piece.currentType = ItemsTypes.VERTICAL_STRIPPED;

        piece.GenColor(-1, false);

        Assert.Equal(ItemsTypes.VERTICAL_STRIPPED, piece.currentType);
        // The neighbours leave both 1 and 3 possible, so the expected sprite is built from the
        // colour that was drawn.
        Assert.Equal($"item_{piece.color}_striped_v", piece.Sprite);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Timed_levels_put_a_five_seconds_bonus_on_about_one_piece_in_28(int limitType, bool some)
    {
        // Limit type 1 is the timed level, and type 0 must give no bonus at all. A board of 20 x
        // 20 is large enough for the rate of one in 28 to show.
        _b.Build(TestLevels.Text(cols: 20, rows: 20, limitType: limitType, colours: 5));

        _b.Fill();

        // Find gives null for a piece without a bonus, so only the markers remain.
        var bonuses = _b.Cells.Select(c => c.item!.Transform.Find(Item.TimeBonusName)).Where(t => t is not null).ToList();
        // 400 pieces, one in 28: within three standard deviations (3.7) of 14.3
        Assert.InRange(bonuses.Count, some ? 4 : 0, some ? 25 : 0);
        Assert.All(bonuses, t => Assert.Equal((2f, 2f), (t!.LocalScale.X, t.LocalScale.Y)));
        Assert.All(bonuses, t => Assert.Equal(0f, t!.LocalPosition.X));
        Assert.All(bonuses, t => Assert.Equal(0f, t!.LocalPosition.Y));
    }
}
