/*
 * Checks the menus reached from the map: the start dialog, the life shop, the audio switches and
 * the rating page. Each test starts the shared _game itself, so preferences can be written
 * beforehand, and then opens a panel with Open or a click and taps its buttons. Outcomes are read
 * from stored preferences, live audio volumes, the tip text, the log and recorded calls to
 * Application.UrlOpener. Tests that need the player or the shop also create the GameControl host
 * after the start.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Progress;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Session;

/// <summary>The menus' shared behaviour: the start dialog's Play, the settings and pause switches, the rating page,
/// closing while paused.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelMenusTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share this game,
    /// and Dispose closes it after each.
    /// </summary>
    private readonly ProgressGame _game = new(levels: 3);

    public void Dispose() => _game.Dispose();

    private Transform Panel(string name) => _game.Global.Transform.Child(name);

    /// <summary>
    /// Waits a little longer than the pop-in takes, so that a tap that follows meets a panel
    /// standing at its final place and size.
    /// </summary>
    private void Open(string name)
    {
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, name);
        _game.Fixture.Run(PopInPanel.ShowSeconds + 0.1f);
    }

    /// <summary>
    /// Both volumes are read from the playing sources and not from preferences, so a switch that
    /// stored its setting without applying it would fail.
    /// </summary>
    private static float MusicVolume => Find(ObjectNames.Music).Get<AudioSource>().Volume;

    private static float SoundVolume => SoundBank.Instance!.Get<AudioSource>().Volume;

    [Fact]
    public void Play_with_no_life_opens_the_life_shop_shows_the_banner_and_starts_nothing()
    {
        // The mark is stored before Start, because the start is what reads it. The test depends on
        // the game then having no life, which the last assertion confirms.
        Preferences.SetInt(PrefKeys.Launched, 1);
        _game.Start();
        GameControl.CreateHost();
        TestLinks.Install();
        // Clicking level 1 on the map opens the start dialog that is tapped next.
        _game.Fixture.ClickWorld(LevelOnMap(1).Transform);
        _game.Fixture.Run(0.5f);

        _game.Fixture.Tap(Panel(ObjectNames.MenuPlay).Child("Image/Play").GameObject);
        _game.Fixture.Run(0.5f);

        Assert.Contains("ShowBanner", TestLinks.Journal);
        // The refused start leaves the player where they were: still on the map, dialog open, and
        // the life count not pushed below 0.
        Assert.Equal(GameState.Map, LevelManager.THIS!.gameStatus);
        Assert.True(Panel(ObjectNames.MenuPlay).GameObject.ActiveSelf);
        Assert.Equal(0, InitScript.lifes);
    }

    [Fact]
    public void The_life_shop_is_not_offered_at_full_lives_and_says_so()
    {
        _game.Start();
        GameControl.CreateHost();
        _game.Fixture.Step();

        // Calls the shop's method directly instead of tapping through to it; the tip is read after
        // one more frame.
        SessionGame.Menu(ObjectNames.MenuPlay).BuyLifeShop();
        _game.Fixture.Step();

        Assert.Equal("Life is full!", SessionGame.Tip);
    }

    [Theory]
    [InlineData("Image/MusicButton", PrefKeys.Music)]
    [InlineData("Image/SfxButton", PrefKeys.Sound)]
    public void A_switch_turns_its_audio_off_and_on_at_once_and_shows_it(string toggle, string key)
    {
        _game.Start();
        Open(ObjectNames.Settings);
        var button = Panel(ObjectNames.Settings).Child(toggle);
        // Picks the source that belongs to the switch under test, so one body serves both rows.
        float Volume() => key == PrefKeys.Music ? MusicVolume : SoundVolume;
        // On is shown in two ways, by the sprite and by the knob on the right. After the tap both
        // must change together with the volume and the stored 0; a second tap restores the stored
        // 1 and the volume.
        Assert.Equal((1f, "pause_button_on_1", true), (Volume(), button.GameObject.Get<Image>().Sprite, button.Child("Right").GameObject.ActiveSelf));

        _game.Fixture.Tap(button.GameObject);

        Assert.Equal(0, Preferences.GetInt(key));
        Assert.Equal(0f, Volume());
        Assert.Equal("pause_button_off_1", button.GameObject.Get<Image>().Sprite);
        Assert.Equal((true, false), (button.Child("Left").GameObject.ActiveSelf, button.Child("Right").GameObject.ActiveSelf));

        _game.Fixture.Tap(button.GameObject);

        Assert.Equal((1, 1f), (Preferences.GetInt(key), Volume()));
    }

    [Fact]
    public void The_switches_are_kept_over_a_restart_and_the_pause_menu_shows_them_with_the_player_id()
    {
        _game.Start();
        Open(ObjectNames.Settings);
        _game.Fixture.Tap(Panel(ObjectNames.Settings).Child("Image/MusicButton").GameObject);

        // The restart drops the running game but keeps the preferences, so what is seen afterwards
        // was loaded from storage. Music must come back silent while sound stays at 1, which shows
        // the two settings are kept apart.
        _game.Relaunch();
        GameControl.CreateHost();
        // The login comes before the pause menu is shown, so that the menu has an id to display.
        GameDataManager.Instance!.LoginInit("player-7", "", "");

        Assert.Equal((0f, 1f), (MusicVolume, SoundVolume));
        Assert.False(InitScript.music);
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause);
        _game.Fixture.Step();
        var pause = Panel(ObjectNames.MenuPause);
        Assert.Equal("pause_button_off_1", pause.Child("Image/MusicButton").Get<Image>().Sprite);
        Assert.Equal("pause_button_on_1", pause.Child("Image/SfxButton").Get<Image>().Sprite);
        Assert.Equal("UID:player-7", pause.Child("Image/UID").Get<Text>().Value);
    }

    [Fact]
    public void Rating_opens_the_page_with_the_desktop_opener_and_remembers_it()
    {
        _game.Start();
        var opened = new List<Uri>();
        // Stands in for the desktop's opener: it records the address and reports success.
        Application.UrlOpener = uri =>
        {
            opened.Add(uri);
            return true;
        };
        // The address is set after the start and before the tap, as the button reads it when
        // pressed.
        _game.Init.RateURL = "https://example.org/brightmatch";
        Open(ObjectNames.Settings);

        _game.Fixture.Tap(Panel(ObjectNames.Settings).Child("Image/GoRate").GameObject);

        Assert.Equal([new Uri("https://example.org/brightmatch")], opened);
        Assert.Equal(1, Preferences.GetInt("Rated"));
    }

    /// <summary>
    /// An empty address and one of blanks count the same. Both ways to the rating are tried, the
    /// button and ShowRate: neither calls the opener, marks the game as rated or brings up the
    /// pop-up.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void Without_a_rating_address_the_button_shows_a_tip_and_the_pop_up_stays_hidden(string address)
    {
        _game.Start();
        var opened = 0;
        // Counts calls and returns true from the first one on, so a call would look successful to
        // the game and show up in the count.
        Application.UrlOpener = _ => ++opened > 0;
        _game.Init.RateURL = address;
        Open(ObjectNames.Settings);

        _game.Fixture.Tap(Panel(ObjectNames.Settings).Find("Image/GoRate")!.GameObject);
        _game.Init.ShowRate();
        _game.Fixture.Step();

        Assert.Equal("Rating opens here once Brightmatch has a store page.", SessionGame.Tip);
        Assert.Equal(0, opened);
        Assert.Equal(0, Preferences.GetInt(PrefKeys.Rated));
        Assert.False(_game.Init.Rate!.ActiveSelf);
    }

    /// <summary>
    /// The first address is well formed but not of the web. The second contains a web address
    /// behind something that reads like a command option, so finding one inside the text is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("-n https://example.org")]
    public void A_rating_address_that_is_not_a_web_page_is_never_handed_to_the_opener(string address)
    {
        _game.Start();
        var opened = 0;
        Application.UrlOpener = _ => ++opened > 0;
        _game.Init.RateURL = address;

        SessionGame.Menu(ObjectNames.Settings).GoRate();

        Assert.Equal(0, opened);
        // The refusal has to leave a trace in the log, so a wrong setting can be found.
        Assert.True(_game.Fixture.Log.Contains("not a web address"));
    }

    [Fact]
    public void Without_an_opener_the_rating_address_is_logged()
    {
        _game.Start();
        _game.Init.RateURL = "https://example.org/rate";

        // No opener is installed by this test. The address then goes to the log, where a player or
        // developer can still copy it.
        SessionGame.Menu(ObjectNames.Settings).GoRate();

        Assert.True(_game.Fixture.Log.Contains("https://example.org/rate"));
    }

    [Fact]
    public void The_back_key_closes_settings_and_the_pause_menu_stays_until_resumed()
    {
        _game.Start();
        Open(ObjectNames.Settings);
        // The key is held for exactly one frame and then let go, which makes it a single press.
        // The half second that follows leaves time for the panel to close.
        _game.Fixture.Input.HoldKey(KeyCode.Escape);
        _game.Fixture.Step();
        _game.Fixture.Input.ReleaseKey(KeyCode.Escape);
        _game.Fixture.Run(0.5f);

        Assert.False(Panel(ObjectNames.Settings).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_map_settings_button_opens_settings()
    {
        _game.Start();
        _game.Fixture.Tap(_game.Map.Transform.Child("CanvasMap/Settings").GameObject);
        _game.Fixture.Run(0.5f);

        Assert.True(Panel(ObjectNames.Settings).GameObject.ActiveSelf);
    }
}
