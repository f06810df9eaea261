/*
 * Drives a started two-level game by simulated taps and time steps, then checks what the player
 * would see and what the player record holds. The constructor hosts the managers, logs a player in
 * and starts the game, so a test begins with the map shown and a record to credit. Tests then add
 * resources to the record, tap map buttons or call PanelRewards directly, and read the state of
 * the panel that opens. Waits run on the fixture's clock, so a 99 second delay is stepped through,
 * not slept.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Progress.Panels;

/// <summary>The reward side of the game scene: the map's top bar, gift box and buttons, and the panels the level opens.</summary>
[Collection(EngineCollection.Name)]
public sealed class MapRewardsTests : IDisposable
{
    private readonly ProgressGame _game = new(levels: 2);
    private readonly PanelStage.FakeAdverts _adverts = new();

    public MapRewardsTests()
    {
        // The host comes first because the next line uses the data manager's instance, and the
        // login must precede any use of Record, which dereferences the player data.
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("player", "", "");
        RewardVideo.Source = _adverts;
        // The gift box draws its wait from this generator, so a fixed seed gives a repeatable
        // delay on each run.
        DecorRandom.Seed(5);
        _game.Start();
    }

    public void Dispose() => _game.Dispose();

    private static PlayerData Record => GameDataManager.playerData!;

    private Transform MapCanvas => _game.Map.Transform.Child("CanvasMap");

    private TopPanel Bar => MapCanvas.Child("TopBar").Get<TopPanel>();

    private GameObject Box => Bar.flyObj!;

    [Fact]
    public void The_top_bar_shows_the_balances_on_every_update_while_it_is_shown()
    {
        var coins = Bar.Transform.Child("Gold/Text").Get<Text>();
        _game.Fixture.Step();
        Record.AddResource(ResourceType.GOLD, 150);
        // The label counts up to a new balance, so the test waits past the count before it reads
        // the final 150.
        _game.Fixture.Run(1.2f);
        Assert.Equal("150", coins.Value);

        Bar.GameObject.SetActive(false);
        Record.AddResource(ResourceType.GOLD, 12345);
        _game.Fixture.Step();
        // The hidden bar keeps its old text although the record already holds 150 + 12345 = 12495,
        // which is shown as 12K once the bar returns.
        Assert.Equal("150", coins.Value);

        // shown again it reads the balance as it is, with no count for what came while it was hidden
        Bar.GameObject.SetActive(true);
        _game.Fixture.Step();
        Assert.Equal("12K", coins.Value);
    }

    [Fact]
    public void The_cash_out_panel_follows_the_cash_while_it_is_open()
    {
        GameDataManager.showMoney = true;
        // Cash is held in thousandths: 150,000 reads as $150, and the 1,500 added later brings it
        // to 151,500, or $151.5.
        Record.AddResource(ResourceType.MONEY, 150_000);
        PayPanel.Instance!.ButtonOpen([]);
        var money = PayPanel.Instance.moneyLab!;
        _game.Fixture.Run(1.2f);
        Assert.Equal("$150", money.Value);

        // a reward that lands while it is open
        Record.AddResource(ResourceType.MONEY, 1_500);
        _game.Fixture.Run(1.2f);

        Assert.Equal("$151.5", money.Value);
        Assert.Equal("$151.5", Bar.Transform.Child("Money/Text").Get<Text>().Value);
    }

    [Fact]
    public void The_developer_switch_of_the_cash_side_shows_in_debug_mode_and_names_the_channel()
    {
        var button = Bar.Transform.Child("Button").GameObject;
        _game.Fixture.Step();
        Assert.False(button.ActiveSelf);

        KorvexNS.KorvexBase.debug = true;
        _game.Fixture.Step();
        var text = button.Transform.Child("Text").Get<Text>();
        Assert.True(button.ActiveSelf);
        Assert.Equal("自然量", text.Value);

        // The tap turns the cash side on, which changes the channel name on the button and reveals
        // the bar's money counter.
        _game.Fixture.Tap(button);

        Assert.True(GameDataManager.showMoney);
        Assert.Equal("渠道量", text.Value);
        Assert.True(Bar.Transform.Child("Money").GameObject.ActiveSelf);
    }

    [Fact]
    public void The_gift_box_comes_once_45_to_99_seconds_after_the_bar_shows_and_goes_20_seconds_later()
    {
        Assert.False(Box.ActiveSelf);
        _game.Fixture.Run(44.9f);
        Assert.False(Box.ActiveSelf);
        // Starts from the time already run, so the sum stays the full wait since the bar appeared.
        // The 100 second bound ends the loop if the box fails to come, and the range check then
        // reports it.
        var waited = 44.9f;
        while (!Box.ActiveSelf && waited < 100f)
        {
            _game.Fixture.Step(0.1f);
            waited += 0.1f;
        }

        // The upper end has 0.2 s of slack over 99 because the box is looked for in steps of 0.1
        // s.
        Assert.InRange(waited, 45f, 99.2f);
        // The box may have been up for as much as 0.1 s when the loop saw it, so 19.8 s more still
        // falls short of 20, while the next 0.3 s passes it.
        _game.Fixture.Run(19.8f);
        Assert.True(Box.ActiveSelf);
        _game.Fixture.Run(0.3f);
        Assert.False(Box.ActiveSelf);
        // Another 100 s outlasts the longest wait of 99 s, so a second visit would have shown by
        // now.
        _game.Fixture.Run(100f);
        Assert.False(Box.ActiveSelf);
    }

    [Theory]
    [InlineData(int.MinValue, 45f)]
    [InlineData(int.MaxValue, 99f)]
    public void The_gift_box_s_wait_reaches_both_ends_of_45_to_99_seconds_and_no_further(int draw, float seconds)
    {
        // The draw is pinned before the bar is hidden and shown again, because showing the bar
        // starts a new wait. The wait begun in the constructor used the seeded generator and would
        // not reach the chosen end.
        DecorRandom.Use(new PinnedRandom(draw));
        Bar.GameObject.SetActive(false);
        Bar.GameObject.SetActive(true);

        // Checks 0.1 s either side of the expected moment: for 45 the box is still hidden at 44.9
        // and visible at 45.1.
        _game.Fixture.Run(seconds - 0.1f);
        Assert.False(Box.ActiveSelf);
        _game.Fixture.Run(0.2f);
        Assert.True(Box.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_gift_box_offers_cash_for_a_video()
    {
        // Shows the box directly instead of running out its random wait.
        Box.SetActive(true);
        _game.Fixture.Step();

        _game.Fixture.Tap(Box.Transform.Child("BgBtn").GameObject);

        Assert.False(Box.ActiveSelf);
        var offer = PlayVideoPanel.Instance!;
        Assert.True(offer.IsShow());
        Assert.Equal(ResourceType.MONEY, offer.type);
        // In thousandths this is about $0.75 to $2.25.
        Assert.InRange(offer.value, 750, 2249);
    }

    [Fact]
    public void The_wheel_button_opens_the_wheel_and_the_map_does_not_scroll_under_it()
    {
        var camera = _game.Map.MapCamera!;
        Assert.True(camera.Enabled);

        _game.Fixture.Tap(MapCanvas.Child("Luck").GameObject);

        var wheel = LuckTrunPanel.Instance!;
        Assert.True(wheel.IsShow());
        // The map camera is switched off while the wheel is open and must come back on closing, or
        // the map would stay unscrollable.
        Assert.False(camera.Enabled);
        wheel.ButtonClose();
        Assert.True(camera.Enabled);
    }

    [Fact]
    public void The_gift_button_offers_the_box_coins_for_a_video()
    {
        _game.Fixture.Tap(MapCanvas.Child("BoxReward").GameObject);

        var offer = PlayVideoPanel.Instance!;
        Assert.Equal((ResourceType.GOLD, 100), (offer.type, offer.value));
    }

    [Fact]
    public void The_first_cash_badge_opens_the_prize_and_later_ones_offer_it_only_while_playing()
    {
        var rewards = new PanelRewards();

        // The first cash badge skips the video offer: the prize panel opens at once and the count
        // goes from nothing to 1.
        rewards.Open(cash: true);
        var prize = RewardPanel.Instance!;
        Assert.True(prize.IsShow());
        Assert.Equal(ResourceType.MONEY, prize.type);
        Assert.Equal(1, Record.gameVideoCount);

        prize.Get();
        rewards.Open(cash: true);
        // IsInstance is asked first because reading Instance creates the panel. No offer is
        // expected here, as the level is not yet in the Playing state.
        Assert.False(PlayVideoPanel.IsInstance() && PlayVideoPanel.Instance!.IsShow());

        LevelManager.THIS!.gameStatus = GameState.Playing;
        rewards.Open(cash: true);
        Assert.True(PlayVideoPanel.Instance!.IsShow());
        // Three calls leave the count at 2, so a call does not by itself mean a counted video.
        Assert.Equal(2, Record.gameVideoCount);
    }

    [Fact]
    public void A_gold_badge_offers_300_coins_and_closing_the_offer_ends_the_badges_of_the_level()
    {
        new PanelRewards().Open(cash: false);

        var offer = PlayVideoPanel.Instance!;
        Assert.Equal((ResourceType.GOLD, 300), (offer.type, offer.value));
        offer.ButtonClose();
        Assert.False(LevelManager.THIS!.showVideo);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void A_won_level_offers_cash_when_the_cash_side_is_on_and_no_prize_shows(bool showMoney, bool prizeShowing, bool offered)
    {
        GameDataManager.showMoney = showMoney;
        // With a prize already on screen the win offer must hold back, even though the cash side
        // is on; that is the third row of data.
        if (prizeShowing)
            RewardPanel.Instance!.ButtonOpen([ResourceType.GOLD, 150]);

        PanelRewards.OfferWinCash();

        Assert.Equal(offered, PlayVideoPanel.IsInstance() && PlayVideoPanel.Instance!.IsShow());
        if (offered)
            Assert.Equal(ResourceType.MONEY, PlayVideoPanel.Instance!.type);
    }

    [Fact]
    public void The_tip_banner_lands_clear_of_every_panel_title()
    {
        // Reading Instance builds a panel under the global canvas, hidden but laid out, so its
        // title can be measured without opening it.
        foreach (var make in new Action[] { () => _ = RewardPanel.Instance, () => _ = PlayVideoPanel.Instance, () => _ = PayPanel.Instance, () => _ = LuckTrunPanel.Instance })
            make();
        TipPanel.Show(GameData.MONEY_NOT_USE);
        // Runs past the slide so the banner is measured at its resting place.
        _game.Fixture.Run(TipPanel.SlideSeconds + 0.1f);

        var tip = TipPanel.Instance!;
        var banner = Corners(tip.bg!);
        // Children without a header give null, which OfType drops. The count check below keeps the
        // comparison from passing on an empty or short list.
        var headers = _game.Global.Transform.Children.Select(p => p.Find("Image/Header")).OfType<RectTransform>().ToList();
        Assert.True(headers.Count >= 8, "the menus and the reward panels all have a header");
        // Y grows upwards, so a banner bottom greater than a header's top means the banner lies
        // wholly above that title.
        Assert.All(headers, header => Assert.True(banner.Bottom > Corners(header).Top, $"the tip covers the title of {header.Parent!.Parent!.GameObject.Name}"));
        Assert.True(banner.Top < 1280f, "the banner is on the screen");
    }

    [Fact]
    public void A_claimed_prize_bursts_out_in_copies_of_its_picture_that_are_gone_within_a_second()
    {
        var prize = RewardPanel.Instance!;
        prize.ButtonOpen([ResourceType.GOLD, 150]);
        _game.Fixture.Run(0.6f);

        prize.Get();
        var burst = _game.Global.Transform.Child("RewardBurst");
        // Position is a value, so this keeps the starting point while the copy moves on.
        var start = burst.GetChild(0).Position;
        _game.Fixture.Run(0.3f);

        Assert.All(burst.GameObject.GetComponentsInChildren<Image>(), image => Assert.Equal("icon_coin_2", image.Sprite));
        Assert.True(Vector3.Distance(start, burst.GetChild(0).Position) > 100f, "the copies fly outwards");
        Assert.Contains(_game.Fixture.Audio.OneShots, s => s.Clip == RewardPanel.CoinSound);
        // Brings the time since the claim to 0.9 s, by which the burst object must have removed
        // itself.
        _game.Fixture.Run(0.6f);
        Assert.Null(_game.Global.Transform.Find("RewardBurst"));
    }

    private static (float Bottom, float Top) Corners(RectTransform rect)
    {
        // Corner 0 is at the bottom and corner 1 at the top of the same side, so their Y values
        // give the vertical extent.
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        return (corners[0].Y, corners[1].Y);
    }
}
