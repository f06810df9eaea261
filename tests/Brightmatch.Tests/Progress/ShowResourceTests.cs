/*
 * Checks how resource amounts become display text and how large a random cash reward may be at a
 * given balance. GetShowResource writes cash, held in thousandths of a dollar, in a dollar form,
 * and hands other resources to the compact form that NumberTools produces. Tests that need a
 * player record install the links, create the host and then log in, in that order, before they
 * touch the static playerData.
 */
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class ShowResourceTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Below 194000 the amount is rounded to two decimals, so 193999 shows as $194; above it the
    /// third decimal is kept and 194001 shows as $194.001. Trailing zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData(0, "$0")]
    [InlineData(1500, "$1.5")]
    [InlineData(1234, "$1.23")]
    [InlineData(1235, "$1.24")]
    [InlineData(100000, "$100")]
    [InlineData(193999, "$194")]
    [InlineData(194000, "$194")]
    [InlineData(194001, "$194.001")]
    [InlineData(194010, "$194.01")]
    [InlineData(199799, "$199.799")]
    [InlineData(-1500, "$-1.5")]
    public void Cash_shows_as_dollars_with_three_decimals_only_near_the_threshold(int value, string expected) =>
        Assert.Equal(expected, GameDataManager.GetShowResource(ResourceType.MONEY, value));

    /// <summary>
    /// The value is cut, not rounded: 999999 gives 999K. One decimal appears when a single digit
    /// stands before the unit, as in 1.2M. Negative values stay plain digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12K")]
    [InlineData(999999, "999K")]
    [InlineData(1000000, "1.0M")]
    [InlineData(1234567, "1.2M")]
    [InlineData(1234567890, "1.2T")]
    [InlineData(12345678901234567, "12E")]
    [InlineData(long.MaxValue, "9.2Z")]
    [InlineData(-50000, "-50000")]
    public void Large_numbers_take_the_compact_form(long value, string expected) =>
        Assert.Equal(expected, NumberTools.GetNumberConversion(value));

    /// <summary>
    /// Without an amount argument the player's record is asked, and a missing record counts as
    /// zero.
    /// </summary>
    [Fact]
    public void Other_resources_show_in_the_compact_form_and_nothing_before_login_shows_as_zero()
    {
        Assert.Equal("12K", GameDataManager.GetShowResource(ResourceType.GOLD, 12345));
        Assert.Equal("0", GameDataManager.GetShowResource(ResourceType.diamond));
        Assert.Equal("$0", GameDataManager.GetShowResource(ResourceType.MONEY));
    }

    [Fact]
    public void The_record_balance_is_shown_after_login()
    {
        TestLinks.Install();
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("u", "", "");
        GameDataManager.playerData!.AddResource(ResourceType.MONEY, 2500);
        Assert.Equal("$2.5", GameDataManager.GetShowResource(ResourceType.MONEY));
    }

    /// <summary>
    /// Neighbouring rows such as 49999 and 50000 pin a step's edge; from 199800 up the reward is
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0, 750, 2249)]
    [InlineData(49999, 750, 2249)]
    [InlineData(50000, 650, 1949)]
    [InlineData(109999, 500, 1499)]
    [InlineData(110000, 250, 749)]
    [InlineData(150000, 100, 299)]
    [InlineData(170000, 40, 119)]
    [InlineData(185000, 15, 44)]
    [InlineData(193999, 5, 14)]
    [InlineData(194000, 3, 7)]
    [InlineData(197000, 2, 5)]
    [InlineData(198500, 2, 4)]
    [InlineData(199000, 1, 2)]
    [InlineData(199799, 1, 2)]
    [InlineData(199800, 0, 0)]
    [InlineData(250000, 0, 0)]
    public void Cash_rewards_shrink_towards_the_ceiling_and_cover_their_whole_range(int balance, int lowest, int highest)
    {
        TestLinks.Install();
        GameControl.CreateHost();
        var manager = GameDataManager.Instance!;
        manager.LoginInit("u", "", "");
        GameDataManager.playerData!.resDic[ResourceType.MONEY] = balance;

        var draws = Enumerable.Range(0, 4000).Select(_ => manager.GetRandomMoney()).ToList();

        // every draw stays in the range; its ends are reached within a fiftieth of its width, which 4000 draws
        // do for every seed (a wide range's very first and last values need not come up)
        var slack = (highest - lowest) / 50;
        Assert.All(draws, d => Assert.InRange(d, lowest, highest));
        // Integer division gives a slack of 29 for 750 to 2249 but 0 for 5 to 14, so a narrow
        // range must yield both of its ends.
        Assert.InRange(draws.Min(), lowest, lowest + slack);
        Assert.InRange(draws.Max(), highest - slack, highest);
    }
}
