/*
 * Exercises InitScript on a bare component, without starting the game, and compares its static
 * fields with what lands in Preferences. The fixture and a standing clock are in place before the
 * constructor adds the component, and disposing the fixture ends each test. Most tests set the
 * static fields or stored keys they depend on and then call the component directly. Where focus or
 * keys matter, the fixture's input is changed and a frame is stepped, so that the component reacts
 * through the engine.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class InitScriptOperationTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly InitScript _init;

    public InitScriptOperationTests()
    {
        // The clock stands still unless a test moves it, so an exit time written during a step can
        // be compared for equality with a later DateTimeText.Now().
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 3, 14, 9, 30, 0));
        _init = new GameObject("InitScript").AddComponent<InitScript>();
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    // lives before, count, over the cap, lives after AddLife, after GetLife
    [InlineData(3, 5, true, 8, 5)]
    [InlineData(5, 1, false, 5, 5)]
    [InlineData(3, 1, false, 4, 4)]
    [InlineData(4, 3, false, 5, 5)]
    public void AddLife_keeps_to_the_cap_unless_told_and_GetLife_cuts_back(int before, int count, bool overCap, int after, int got)
    {
        InitScript.lifes = before;
        // With the cap at 5, 3 + 5 gives 8 only because the flag allows it, while 4 + 3 without
        // the flag stops at 5.
        _init.AddLife(count, overCap);
        Assert.Equal(after, InitScript.lifes);
        Assert.Equal(after, Preferences.GetInt("Lifes"));

        // GetLife is more than a read: it cuts 8 back to 5 and stores the result, which the next
        // line checks.
        Assert.Equal(got, _init.GetLife());
        Assert.Equal(got, Preferences.GetInt("Lifes"));
    }

    [Fact]
    public void SpendLife_with_no_lives_does_nothing_and_writes_nothing()
    {
        InitScript.lifes = 0;
        // Removing the key makes a write visible, since a stored 0 would read the same as no
        // entry.
        Preferences.DeleteKey("Lifes");
        _init.SpendLife(1);
        Assert.Equal(0, InitScript.lifes);
        Assert.False(Preferences.HasKey("Lifes"));

        InitScript.lifes = 2;
        _init.SpendLife(1);
        Assert.Equal(1, Preferences.GetInt("Lifes"));
    }

    [Theory]
    [InlineData(5, "Level.005.StarsCount")]
    [InlineData(7, "Level.007.StarsCount")]
    [InlineData(1000, "Level.1000.StarsCount")]
    [InlineData(1234, "Level.1234.StarsCount")]
    public void Stars_are_stored_under_a_key_with_at_least_three_digits(int level, string key)
    {
        _init.SaveLevelStarsCount(level, 2);
        Assert.Equal(2, Preferences.GetInt(key));
        Assert.Contains(_f.Log.Lines, l => l.Message == $"Stars count 2 of level {level} saved.");
    }

    [Fact]
    public void Buying_three_bombs_and_spending_two_leaves_one()
    {
        _init.BuyBoost(BoostType.Bomb, 100, 3);
        _init.SpendBoost(BoostType.Bomb);
        _init.SpendBoost(BoostType.Bomb);
        Assert.Equal(1, Preferences.GetInt("Bomb"));
        // A purchase replaces the stored count: with one bomb left, buying 5 gives 5 and not 6.
        _init.BuyBoost(BoostType.Bomb, 100, 5);
        Assert.Equal(5, Preferences.GetInt("Bomb"));
    }

    [Fact]
    public void Gems_change_in_memory_and_in_the_store_and_spending_plays_the_cash_sound()
    {
        var bank = new GameObject("SoundBank");
        bank.AddComponent<AudioSource>();
        bank.AddComponent<SoundBank>();
        _init.SetGems(10);
        _init.AddGems(5);
        // Only 15 gems are held here, so this spends 5 more than there are.
        _init.SpendGems(20);
        // a balance never goes below 0
        Assert.Equal(0, InitScript.Gems);
        Assert.Equal(0, Preferences.GetInt("Gems"));
        Assert.Contains(_f.Audio.OneShots, s => s.Clip == "cash");

        // The waiting amount is added to the balance of 0 and then reset to 0.
        InitScript.waitedPurchaseGems = 40;
        _init.PurchaseSucceded();
        Assert.Equal((40, 0), (InitScript.Gems, InitScript.waitedPurchaseGems));
    }

    [Fact]
    public void Pausing_with_no_running_timer_keeps_the_stored_one_but_disabling_overwrites_it()
    {
        Preferences.SetFloat("RestLifeTimer", 250f);
        InitScript.RestLifeTimer = 0f;
        InitScript.lifes = 3;
        // Losing the focus takes effect in the next frame. The lives and the exit time are written
        // then, but a timer of 0 does not replace the stored 250.
        _f.Input.HasFocus = false;
        _f.Step();
        Assert.Equal(250f, Preferences.GetFloat("RestLifeTimer"));
        Assert.Equal(3, Preferences.GetInt("Lifes"));
        Assert.Equal(DateTimeText.Now(), Preferences.GetString("DateOfExit"));

        _init.Enabled = false;
        Assert.Equal(0f, Preferences.GetFloat("RestLifeTimer"));
    }

    [Fact]
    public void Ad_events_count_the_states_they_watch()
    {
        var onWin = new AdEvents { gameEvent = (int)GameState.Win };
        var onMap = new AdEvents { gameEvent = (int)GameState.Map };
        _init.adsEvents.AddRange([onWin, onMap]);
        _init.CheckAdsEvents((int)GameState.Win);
        _init.CheckAdsEvents((int)GameState.Win);
        // Playing is watched by neither entry, so the counts stay at two wins and no map visits.
        _init.CheckAdsEvents((int)GameState.Playing);
        Assert.Equal((2, 0), (onWin.calls, onMap.calls));
    }

    [Fact]
    public void With_the_dev_option_the_developer_key_opens_the_first_hundred_levels()
    {
        DevKeys.Enabled = true;
        _f.Input.HoldKey(KeyCode.U);
        _f.Step();
        // Holding the key writes nothing; the levels open in the frame after its release.
        Assert.False(Preferences.HasKey("Level.001.StarsCount"));
        _f.Input.ReleaseKey(KeyCode.U);
        _f.Step();
        Assert.Contains(_f.Log.Lines, l => l.Message == "11");
        Assert.Equal(1, Preferences.GetInt("Level.101.StarsCount"));
        Assert.False(Preferences.HasKey("Level.102.StarsCount"));
    }
}
