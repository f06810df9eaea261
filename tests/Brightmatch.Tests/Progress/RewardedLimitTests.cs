/*
 * Drives InitScript.RewardedReachedLimit on a fixed clock to pin down how often each kind of
 * rewarded video may be shown. With a limit set, a call is not a mere question: it returns false
 * and uses up one showing while any are left, then returns true until the lock-out has passed.
 * Counts and lock-outs are kept in Preferences under the kind's name. Tests move time on with Pass
 * instead of waiting.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class RewardedLimitTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly FixedDateTimeSource _clock = FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 3, 14, 9, 30, 0));
    private readonly InitScript _init;

    /// <summary>
    /// Field initialisers run before this body, so the engine and the fixed clock are in place when
    /// the component is added.
    /// </summary>
    public RewardedLimitTests() => _init = new GameObject("InitScript").AddComponent<InitScript>();

    public void Dispose() => _f.Dispose();

    private void Pass(TimeSpan span) => _clock.UtcNow += span;

    /// <summary>
    /// ToArray makes the calls at once and in order; a lazy sequence would make them, and count
    /// them, again at each enumeration.
    /// </summary>
    private bool[] Checks(int count) => Enumerable.Range(0, count).Select(_ => _init.RewardedReachedLimit(RewardedAdsType.GetLifes)).ToArray();

    [Fact]
    public void Without_a_limit_nothing_is_counted()
    {
        Assert.All(Checks(10), Assert.False);
        Assert.False(Preferences.HasKey("GetLifes"));
    }

    [Fact]
    public void Three_a_day_allows_three_then_locks_out_until_a_day_has_passed_and_counts_again_from_one()
    {
        _init.dailyRewardedFrequency = 3;

        Assert.Equal([false, false, false, true, true], Checks(5));
        Assert.True(Preferences.HasKey("GetLifes" + PrefKeys.LockoutSuffix));

        Pass(TimeSpan.FromHours(23));
        Assert.True(_init.RewardedReachedLimit(RewardedAdsType.GetLifes));

        // 23 + 1 hours is exactly a day, and that is already enough to end the lock-out.
        Pass(TimeSpan.FromHours(1));
        Assert.False(_init.RewardedReachedLimit(RewardedAdsType.GetLifes));
        Assert.Equal(1, _init.dailyRewardedShown[(int)RewardedAdsType.GetLifes]);
        // The check above was the first showing of the new day, so only two of the three are left.
        Assert.Equal([false, false, true], Checks(3));
    }

    [Fact]
    public void Each_kind_has_its_own_count_and_the_count_survives_a_relaunch()
    {
        _init.dailyRewardedFrequency = 2;
        Assert.False(_init.RewardedReachedLimit(RewardedAdsType.GetGems));
        Assert.False(_init.RewardedReachedLimit(RewardedAdsType.GetLifes));
        Assert.Equal(1, Preferences.GetInt("GetGems"));

        Assert.False(_init.RewardedReachedLimit(RewardedAdsType.GetGems));
        Assert.True(_init.RewardedReachedLimit(RewardedAdsType.GetGems));
        // The gems kind is used up after two showings, while this is only the second for lives and
        // still goes through.
        Assert.False(_init.RewardedReachedLimit(RewardedAdsType.GetLifes));
    }

    [Fact]
    public void An_hour_lock_out_ends_after_an_hour_even_past_a_day()
    {
        _init.dailyRewardedFrequency = 1;
        _init.dailyRewardedFrequencyTime = RewardedAdsTime.Hour;
        Assert.False(_init.RewardedReachedLimit(RewardedAdsType.GetGoOn));
        Pass(TimeSpan.FromMinutes(59));
        Assert.True(_init.RewardedReachedLimit(RewardedAdsType.GetGoOn));
        // Takes the elapsed time past a full day, so the whole span has to count and not just its
        // hours or minutes part.
        Pass(new TimeSpan(24, 10, 0));
        Assert.False(_init.RewardedReachedLimit(RewardedAdsType.GetGoOn));
    }

    [Fact]
    public void A_rewarded_button_hides_once_its_kind_is_locked_out()
    {
        _init.dailyRewardedFrequency = 1;
        var buttonObject = new GameObject("Video");
        var button = buttonObject.AddComponent<RewardedButton>();
        button.type = RewardedAdsType.GetGems;

        // Takes the single GetGems showing, so the button stays. Switching the object off and on
        // checks again, now over the limit, and the button hides itself. The type is set first
        // because it decides which count is used.
        button.SetEnabled();
        Assert.True(buttonObject.ActiveSelf);
        buttonObject.SetActive(false);
        buttonObject.SetActive(true);
        Assert.False(buttonObject.ActiveSelf);
    }
}
