/*
 * Pushes coins, money, items, gems and boosts past both ends of their range and checks that they
 * stop there. BoostStage supplies the running game; record balances are read from its Record, gems
 * and boosts through InitScript and the stored preferences.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Tests.Session;
using static Brightmatch.Tests.Session.BoostStage;

namespace Brightmatch.Tests.Progress;

/// <summary>Every balance stops at its bounds: nothing wraps round past the largest whole number, nothing goes below 0.</summary>
[Collection(EngineCollection.Name)]
public sealed class BalanceBoundsTests : IDisposable
{
    private readonly BoostStage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// 2147483600 + 100 would wrap to a negative number in 32 bits. -2147483648 has no positive
    /// counterpart, so code that negates the change would fail on it.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.GOLD, 2147483600, 100, 2147483647)]
    [InlineData(ResourceType.GOLD, 2147483647, 2147483647, 2147483647)]
    [InlineData(ResourceType.MONEY, 300, -1000, 0)]
    [InlineData(ResourceType.MONEY, 0, -2147483648, 0)]
    [InlineData(ResourceType.item3, 5, -2, 3)]
    public void A_record_balance_stops_at_its_bounds(ResourceType type, int start, int change, int after)
    {
        _s.Record.resDic[type] = start;

        _s.Record.AddResource(type, change);

        Assert.Equal(after, _s.Record.GetResouce(type));
    }

    [Fact]
    public void A_win_on_a_hand_edited_fortune_of_coins_keeps_it_at_the_largest_whole_number()
    {
        // Just 7 below the top, so a larger reward has to be cut short.
        _s.Record.resDic[ResourceType.GOLD] = 2147483640;
        Brightmatch.Board.LevelManager.Score = 1000;
        _s.Level.CheckStars();

        _s.Level.gameStatus = Brightmatch.Session.GameState.Win;
        // The win is paid out while frames run, so the balance is read after six seconds.
        _s.F.Run(6f);

        Assert.Equal(2147483647, _s.Record.GetResouce(ResourceType.GOLD));
    }

    [Fact]
    public void Gems_and_owned_boosts_stop_at_their_bounds_and_are_stored_so()
    {
        var init = InitScript.Instance!;
        init.SetGems(2147483640);
        init.AddGems(100);
        Assert.Equal(2147483647, InitScript.Gems);
        init.SetGems(5);
        init.SpendGems(12);
        // 5 - 12 stops at 0, and the stored value is checked, not just the one in memory.
        Assert.Equal(0, Preferences.GetInt(PrefKeys.Gems));

        Own(BoostType.Bomb, 2147483647);
        init.AddBoost(BoostType.Bomb, 0, 3);
        Assert.Equal(2147483647, Owned(BoostType.Bomb));
        Own(BoostType.Hand, 0);
        // Spending a boost the player does not own leaves the count at 0.
        init.SpendBoost(BoostType.Hand);
        Assert.Equal(0, Owned(BoostType.Hand));
    }
}
