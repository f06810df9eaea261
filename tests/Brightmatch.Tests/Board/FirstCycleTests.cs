using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

/// <summary>What the first cycle of a move does with the swapped pieces (which one a run's special lands on, the
/// pause a marked piece earns before the board falls), a colour bomb's stripes, and what the stable board tidies.</summary>
[Collection(EngineCollection.Name)]
public sealed class FirstCycleTests : IDisposable
{
    private PlayBoard _b = new();

    public void Dispose() => _b.Dispose();

    private void Start(int seed = 1234)
    {
        _b.Dispose();
        _b = new PlayBoard(seed);
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
    }

    /// <summary>Seconds from the first destruction of a swap's move to the first piece that falls.</summary>
    private float FromDestructionToFall(string[] pattern)
    {
        Start();
        _b.Paint(pattern);
        _b.Swap(2, 2, 2, 3);
        Assert.True(_b.F.RunUntil(() => _b.Level.GetAllItems().Exists(static p => p.destroying), 2f));
        var seconds = 0f;
        while (!_b.Level.GetAllItems().Exists(static p => p.falling) && seconds < 10f)
        {
            _b.F.Step();
            seconds += EngineFixture.Frame;
        }
        return seconds;
    }

    [Fact]
    public void A_dragged_piece_that_carries_a_special_holds_the_first_fall_back_half_a_second()
    {
        // the same swap down: three 0s in row 3, then four
        var three = FromDestructionToFall(["******", "******", "**0***", "00*1**", "******", "******"]);
        var four = FromDestructionToFall(["******", "******", "**0***", "00*01*", "******", "******"]);

        // the plain move falls once its pieces are gone; the marked one waits half a second first, then the 0.2 s
        // every cycle waits before its fall
        Assert.True(three < 0.7f - 0.1f, $"the plain move first fell after {three} s");
        Assert.InRange(four, 0.5f + 0.2f - 2 * EngineFixture.Frame, 0.5f + 0.2f + 2 * EngineFixture.Frame);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void When_both_swapped_pieces_make_four_each_special_lands_on_a_swapped_piece(int seed)
    {
        Start(seed);
        // (2, 2) down to (2, 3): the 0 makes four in row 3, the 1 it meets makes four in row 2
        _b.Paint("******", "******", "**0111", "**1000", "******", "******");

        _b.Swap(2, 2, 2, 3);
        _b.Settle();

        var specials = _b.Level.GetAllItems().Where(static p => p.currentType != ItemsTypes.NONE).Select(static p => (p.square.col, p.square.row, p.color));
        Assert.Equal([(2, 2, 1), (2, 3, 0)], specials.Order());
    }

    [Fact]
    public void A_colour_turned_striped_by_a_colour_bomb_takes_either_direction_piece_by_piece()
    {
        Start();
        _b.Paint("0*0*0*", "*0*0*0", "0*0*0*", "*0*0*0", "0*0*0*", "*0*0*0");

        _b.Level.SetTypeByColor(0, ItemsTypes.VERTICAL_STRIPPED);

        var kinds = _b.Level.GetAllItems().Where(static p => p.color == 0).Select(static p => p.currentType).ToList();
        Assert.Equal(18, kinds.Count);
        Assert.Contains(ItemsTypes.VERTICAL_STRIPPED, kinds);
        Assert.Contains(ItemsTypes.HORIZONTAL_STRIPPED, kinds);
        Assert.All(kinds, static k => Assert.True(k is ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED));
    }

    [Fact]
    public void A_stable_board_drops_a_piece_whose_cell_has_another_and_lets_go_of_one_that_lives_elsewhere()
    {
        Start();
        _b.Paint("***123", "****45", "**0***", "00*1**", "******", "******");
        var (c, b) = (_b.At(3, 0)!, _b.At(5, 0)!);
        // (4, 0) holds the piece of (3, 0); the piece held by (5, 0) believes it lives at (3, 0), which has another
        _b.Level.GetSquare(4, 0)!.item = c;
        b.square = _b.Level.GetSquare(3, 0)!;

        _b.Swap(2, 2, 2, 3);
        _b.Settle();

        Assert.Null(_b.Level.GetSquare(4, 0)!.item);
        Assert.Null(_b.Level.GetSquare(5, 0)!.item);
        Assert.DoesNotContain(b, _b.Level.GetAllItems());
        Assert.Contains(c, _b.Level.GetAllItems());
        Assert.Same(c, _b.Level.GetSquare(3, 0)!.item);
    }
}
