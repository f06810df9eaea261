/*
 * Runs the map against a player record and changes the record, the cash switch or the advert state
 * to see the badges and buttons react. The constructor sets up the host, a login and cash rewards
 * before the map starts; xUnit builds a new instance for each test case and disposes it
 * afterwards. The cash text must change at once, while the gift button, the red dot and the
 * banner's pictures are checked after a step.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Progress;
using KorvexNS;

namespace Brightmatch.Tests.Session;

/// <summary>The map's badges and buttons that follow the player record and the banner by themselves.</summary>
[Collection(EngineCollection.Name)]
public sealed class GUIEventsTests : IDisposable
{
    private readonly ProgressGame _game = new(levels: 2);

    public GUIEventsTests()
    {
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("player", "", "");
        GameDataManager.showMoney = true;
        _game.Start();
    }

    public void Dispose() => _game.Dispose();

    private static PlayerData Record => GameDataManager.playerData!;

    private Transform Bar => _game.Map.Transform.Child("CanvasMap/TopBar");

    private Transform MapCanvas => _game.Map.Transform.Child("CanvasMap");

    [Fact]
    public void The_cash_badge_follows_every_resource_update_while_shown_and_none_while_hidden()
    {
        var cash = Bar.Child("Money/Text").Get<Text>();
        // The text shows the stored amount divided by 1000: 1500 reads $1.5, and 250 more makes
        // 1750, $1.75. No frame is stepped, so the update itself must reach the text.
        Record.AddResource(ResourceType.MONEY, 1500);
        Assert.Equal("$1.5", cash.Value);
        Record.AddResource(ResourceType.MONEY, 250);
        Assert.Equal("$1.75", cash.Value);

        Bar.Child("Money").GameObject.SetActive(false);
        // The hidden badge misses this 1000; the record then holds 2750, which the badge reads
        // when it is shown again.
        Record.AddResource(ResourceType.MONEY, 1000);
        Assert.Equal("$1.75", cash.Value);

        Bar.Child("Money").GameObject.SetActive(true);
        Assert.Equal("$2.75", cash.Value);
    }

    [Theory]
    [InlineData(9000, true)]
    [InlineData(9001, false)]
    public void The_gift_button_goes_once_the_cash_is_above_9000(int cash, bool shown)
    {
        Record.AddResource(ResourceType.MONEY, cash);
        _game.Fixture.Step();

        Assert.Equal(shown, MapCanvas.Child(GUIEvents.BoxReward).GameObject.ActiveSelf);
    }

    [Fact]
    public void The_wheel_shows_its_red_dot_exactly_while_free_turns_are_left()
    {
        var red = MapCanvas.Child("Luck/Red").GameObject;
        Record.freeLuckTurn = 1;
        _game.Fixture.Step();
        Assert.True(red.ActiveSelf);

        Record.freeLuckTurn = 0;
        _game.Fixture.Step();
        Assert.False(red.ActiveSelf);
    }

    [Fact]
    public void The_banner_close_button_shows_once_a_banner_is_on_screen_and_closes_it_for_good()
    {
        // Cash rewards go off first, because with them on the button hides itself as soon as it is
        // activated. Switching it off and on below makes it apply the new setting.
        GameDataManager.showMoney = false;
        var close = SessionGame.Panel(ObjectNames.Canvas, GUIEvents.CloseBannerName).GameObject;
        close.SetActive(false);
        close.SetActive(true);
        _game.Fixture.Step();
        // The object stays active and only its picture and text are disabled, so that it can still
        // notice a banner that appears later.
        Assert.False(close.Get<Image>().Enabled);

        // wanted is not yet on screen: with no advert to fill it there is nothing to close
        SDKManager.Instance!.ShowBanner();
        _game.Fixture.Step();
        Assert.False(close.Get<Image>().Enabled);
        Assert.False(close.Transform.Child("Text").Get<Text>().Enabled);

        SDKManager.Instance.onAdImpress("banner-1", null);
        _game.Fixture.Step();
        Assert.True(close.Get<Image>().Enabled);
        Assert.True(close.Transform.Child("Text").Get<Text>().Enabled);

        _game.Fixture.Tap(close);

        Assert.False(SDKManager.Instance.showBanner);
        Assert.False(close.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt("showBanner"));
        close.SetActive(true);
        Assert.False(close.ActiveSelf);
    }

    [Fact]
    public void The_banner_close_button_stays_away_while_cash_rewards_are_on()
    {
        var close = SessionGame.Panel(ObjectNames.Canvas, GUIEvents.CloseBannerName).GameObject;
        close.SetActive(false);
        close.SetActive(true);

        Assert.False(close.ActiveSelf);
    }

    [Fact]
    public void Social_buttons_never_show()
    {
        // Nothing but the name Share and the GUIEvents component is set up here, and that must be
        // enough for the object to hide itself within a frame.
        var share = GameObject.CreateUI("Share", MapCanvas);
        share.AddComponent<GUIEvents>();
        _game.Fixture.Step();

        Assert.False(share.ActiveSelf);
    }
}
