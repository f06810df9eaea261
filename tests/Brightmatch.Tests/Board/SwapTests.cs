using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class SwapTests : IDisposable
{
    private readonly PlayBoard _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    [Fact]
    public void A_swap_that_makes_a_line_of_three_costs_a_move_and_the_line_is_gone()
    {
        _b.Start(PlayBoard.LevelText(5, 5, colours: 5));
        _b.Paint(
            "0 1 2 3 4",
            "1 2 3 4 0",
            "0 0 1 0 1",
            "3 4 0 1 2",
            "4 0 1 2 3");

        _b.Swap(2, 2, 2, 3);
        _b.Settle();

        Assert.Equal(29, Level.Limit);
        Assert.Equal(1, Level.moveID);
        Assert.Empty(Level.GetMatches());
    }
}
