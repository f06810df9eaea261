using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class CascadeTests : IDisposable
{
    private readonly PlayBoard _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    [Fact]
    public void A_cycle_without_slides_takes_its_waits_plus_the_destroy_animation_and_the_travels()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("******", "******", "**0***", "00*1**", "******", "******");
        _b.Swap(2, 2, 2, 3);
        Assert.True(_b.F.RunUntil(() => Level.CascadeRunning, 1f));

        var frames = 0;
        while (Level.DragBlocked && frames < 600)
        {
            _b.F.Step();
            frames++;
        }

        // 0.1 + 0.2 + 0.2 + 0.1 s of waits, 0.25 s of destroy animation, then the new pieces' fall
        Assert.InRange(frames / 60f, 0.85f, 2f);
        Assert.Empty(Level.GetMatches());
    }

    [Fact]
    public void A_striped_piece_in_a_line_goes_a_tenth_after_the_plain_pieces_and_clears_its_row_in_the_same_cycle()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("******", "**0***", "**h***", "**0***", "******", "******");
        var striped = _b.At(2, 2)!;
        var inItsRow = _b.At(0, 2)!;
        Level.FindMatches();
        _b.F.Run(0.12f);
        Assert.True(_b.At(2, 1) is null || _b.At(2, 1)!.destroying);
        Assert.False(striped.destroying);
        Assert.False(inItsRow.destroying);

        _b.F.Run(0.1f);

        Assert.True(striped.destroying && inItsRow.destroying);
        _b.Settle();
    }

    [Fact]
    public void A_cell_under_a_crate_is_filled_by_a_diagonal_slide_never_by_a_new_piece()
    {
        _b.Start(TestLevels.Text(3, 4, colours: 6, grid: ["11 11 11", "11 14 11", "11 11 11", "11 11 11"], limit: 30));
        var under = Level.GetSquare(1, 2)!;
        EngineObject(under.item!);
        under.item = null;
        _b.Paint("- . -", "- - -", "- - -", "- - -");

        Level.FindMatches();
        _b.Settle();

        Assert.NotNull(_b.At(1, 2));
        Assert.NotNull(_b.At(1, 3));
        Assert.Empty(Level.GetMatches());
    }

    [Fact]
    public void An_ingredient_in_the_bottom_row_goes_in_the_next_cycle()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("******", "******", "**0***", "00*1**", "******", "*****I");
        var ingredient = _b.At(5, 5)!;

        _b.Swap(2, 2, 2, 3);
        _b.Settle();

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

        Assert.Equal(2, Level.squaresArray.Count(static s => s!.type == SquareTypes.THRIVING));
    }

    private static void EngineObject(Item piece) => Brightmatch.Platform.EngineObject.Destroy(piece.GameObject);
}
