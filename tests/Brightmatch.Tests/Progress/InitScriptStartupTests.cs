/*
 * Launches the game through ProgressGame and checks which values a start takes from Preferences,
 * which defaults it writes, and what lasts until the next launch. Values stored before Start play
 * the part of an earlier session, with Lauched set to 1 so that they are kept. Relaunch closes the
 * running game and opens it again, so those tests cover both the storing on quit and the loading
 * on start.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class InitScriptStartupTests : IDisposable
{
    private readonly ProgressGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_launch_gives_five_lives_twenty_gems_and_music_and_sound_on()
    {
        _game.Start();

        Assert.Equal(5, InitScript.lifes);
        Assert.Equal(20, InitScript.Gems);
        Assert.Equal((5, 20, 1, 1, 1), (Preferences.GetInt("Lifes"), Preferences.GetInt("Gems"), Preferences.GetInt("Music"),
            Preferences.GetInt("Sound"), Preferences.GetInt("Lauched")));
        Assert.True(InitScript.music && InitScript.sound);
    }

    [Fact]
    public void A_later_launch_keeps_what_was_stored_even_with_no_lives_left()
    {
        // Without this mark the start would count as a first launch and give the default lives and
        // gems.
        Preferences.SetInt("Lauched", 1);
        Preferences.SetInt("Lifes", 0);
        Preferences.SetInt("Gems", 3);
        Preferences.SetInt("Music", 0);
        Preferences.SetInt("Sound", 1);
        Preferences.SetFloat("RestLifeTimer", 321f);

        _game.Start();

        Assert.Equal((0, 3), (InitScript.lifes, InitScript.Gems));
        // the map's life counter has been counting for a frame
        Assert.InRange(InitScript.RestLifeTimer, 320.9f, 321f);
        Assert.False(InitScript.music);
        // The stored settings reach two separate audio sources: music at volume 0, sounds at full
        // volume.
        Assert.Equal(0f, Find(ObjectNames.Music).Get<AudioSource>().Volume);
        Assert.Equal(1f, SoundBank.Instance!.Get<AudioSource>().Volume);
    }

    [Theory]
    [InlineData(99, 5)]
    [InlineData(-4, 0)]
    public void A_stored_count_of_lives_outside_the_cap_is_cut_back_shown_and_stored(int stored, int kept)
    {
        Preferences.SetInt("Lauched", 1);
        Preferences.SetInt("Lifes", stored);

        _game.Start();

        Assert.Equal(kept, InitScript.lifes);
        // The relaunch comes before the check so that the count is read from what was stored, not
        // just from the static field.
        _game.Fixture.Relaunch();
        Assert.Equal(kept, Preferences.GetInt("Lifes"));
    }

    [Fact]
    public void Every_menu_starts_closed_and_the_rating_pop_up_waits_hidden()
    {
        _game.Start();

        Assert.All(_game.Global.Transform.Children, menu => Assert.False(menu.GameObject.ActiveSelf, menu.GameObject.Name));
        var rate = _game.Init.Rate!;
        // The pop-up hangs under the same parent as the menus, so the check above has already
        // covered it.
        Assert.Equal(_game.Global.Transform, rate.Transform.Parent);
        // with no rating page set up the pop-up stays away; with one it shows
        _game.Init.ShowRate();
        Assert.False(rate.ActiveSelf);
        _game.Init.RateURL = "https://ratings.example/brightmatch";
        _game.Init.ShowRate();
        Assert.True(rate.ActiveSelf);
        Assert.NotNull(_game.Init.GetComponent<AspectCamera>());
    }

    [Fact]
    public void Lives_gems_stars_and_settings_survive_closing_and_reopening_the_game()
    {
        _game.Start();
        _game.Init.SpendLife(1);
        _game.Init.SpendGems(7);
        _game.Init.SaveLevelStarsCount(1, 3);
        _game.Init.BuyBoost(BoostType.Bomb, 0, 2);
        // This goes to the store behind the running game's back; only the next start turns it into
        // InitScript.music.
        Preferences.SetInt("Music", 0);

        _game.Relaunch();

        // 5 − 1 lives and 20 − 7 gems.
        Assert.Equal((4, 13), (InitScript.lifes, InitScript.Gems));
        Assert.Equal(3, LevelOnMap(1).StarsCount);
        // The stars of level 1 must be stored as well as shown, because they are what keeps level
        // 2 open.
        Assert.False(LevelOnMap(2).IsLocked);
        Assert.Equal(2, Preferences.GetInt("Bomb"));
        Assert.False(InitScript.music);
        Assert.True(InitScript.sound);
    }

    [Fact]
    public void Quitting_stores_the_exit_time_and_the_running_life_timer()
    {
        _game.Start();
        // Below the cap of 5 the life timer starts running, which gives the quit something to
        // store.
        _game.Init.SpendLife(1);
        _game.Fixture.Run(2f);
        _game.Away(30);
        var quitAt = DateTimeText.LocalNow;

        _game.Relaunch();

        Assert.True(DateTimeText.TryParse(Preferences.GetString("DateOfExit"), out var stored));
        Assert.True(stored >= quitAt);
        // A period lasts 660 s. Taking off 2 s of play and 30 s away leaves 628, so the range
        // holds whether or not the time away has been credited yet.
        Assert.InRange(Preferences.GetFloat("RestLifeTimer"), 600f, 660f);
    }

    [Fact]
    public void Quitting_with_every_life_back_clears_a_stale_life_timer()
    {
        Preferences.SetInt("Lauched", 1);
        Preferences.SetInt("Lifes", 5);
        Preferences.SetFloat("RestLifeTimer", 300f);
        _game.Start();
        // The store still holds 300 while the running game holds 0, so the final check shows which
        // of the two was kept.
        InitScript.RestLifeTimer = 0f;

        _game.Relaunch();

        // the timer stored on quit is the one in force, not the one a pause would leave alone
        Assert.Equal(0f, Preferences.GetFloat("RestLifeTimer"));
    }
}
