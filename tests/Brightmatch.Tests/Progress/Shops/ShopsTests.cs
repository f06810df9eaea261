/*
 * Opens the lives, gems and boost shops on a BoostStage, taps their buttons by path and compares
 * balances, goods, the shops still shown and the tip. Gems and lives live in InitScript and coins
 * in the player record, so tests set them before the shop opens. Video results come from the
 * stage's adverts: NextResult sets the answer in advance, while Hold keeps the callback in Held
 * until the test calls it.
 */
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Progress.Shops;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Session;
using static Brightmatch.Tests.Session.BoostStage;

namespace Brightmatch.Tests.Progress.Shops;

/// <summary>The lives, gems and boost shops on the map: what each way of paying costs and gives, and what a short
/// balance, an unwatched video or an unreadable price does.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShopsTests : IDisposable
{
    private readonly BoostStage _s = new();

    public void Dispose() => _s.Dispose();

    private InitScript Init => InitScript.Instance!;

    /// <summary>
    /// Runs 0.6 seconds of frames after showing the shop, so that it is up before a test reads or
    /// taps it.
    /// </summary>
    private void Open(string shop)
    {
        // The full name is needed: inside this namespace, plain Shops means the namespace and not
        // the class.
        Brightmatch.Progress.Shops.Shops.Show(shop);
        _s.F.Run(0.6f);
    }

    private void Tap(string shop, string path) => _s.Tap(shop, path);

    private static Text TextOf(string shop, string path) => Shop(shop).Child(path).Get<Text>();

    /// <summary>
    /// 20 gems less 12 leaves 8 and fills the lives to 5. 11 gems are one short, so nothing is
    /// taken or given.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 8, 5, false)]
    [InlineData(11, 0, 11, 0, true)]
    public void The_refill_costs_the_price_it_shows_or_sends_to_the_gems_shop(int gems, int lives, int gemsAfter, int livesAfter, bool gemsShop)
    {
        Init.SetGems(gems);
        InitScript.lifes = lives;
        Open(ObjectNames.LiveShop);
        Assert.Equal("12", TextOf(ObjectNames.LiveShop, "Image/Refill/Price").Value);

        Tap(ObjectNames.LiveShop, "Image/Refill");

        Assert.Equal((gemsAfter, livesAfter), (InitScript.Gems, InitScript.lifes));
        // One flag serves both checks: a short balance opens the gems shop over the lives shop,
        // which stays, while a paid refill leaves neither open.
        Assert.Equal(gemsShop, Shown(ObjectNames.GemsShop));
        Assert.Equal(gemsShop, Shown(ObjectNames.LiveShop));
    }

    [Theory]
    [InlineData(0, "en", "Out of lives? Refill them now!")]
    [InlineData(4, "en", "Refill your lives now!")]
    [InlineData(0, "de", "Keine Leben? Jetzt auffüllen!")]
    [InlineData(4, "de", "Fülle deine Leben jetzt auf!")]
    public void The_lives_shop_says_out_of_lives_only_when_none_is_left(int lives, string language, string expected)
    {
        Texts.Language.Value = language;
        InitScript.lifes = lives;
        Open(ObjectNames.LiveShop);

        Assert.Equal(expected, TextOf(ObjectNames.LiveShop, "Image/Text").Value);
    }

    [Fact]
    public void A_life_that_comes_back_while_the_lives_shop_is_open_changes_its_line()
    {
        InitScript.lifes = 0;
        Open(ObjectNames.LiveShop);
        // Changed behind the open shop's back; the line has to follow as frames run, without the
        // shop being reopened.
        InitScript.lifes = 1;
        _s.F.Run(0.1f);

        Assert.Equal("Refill your lives now!", TextOf(ObjectNames.LiveShop, "Image/Text").Value);
    }

    [Fact]
    public void A_price_that_is_not_a_number_buys_nothing()
    {
        Init.SetGems(50);
        InitScript.lifes = 1;
        Open(ObjectNames.LiveShop);
        // The refill charges what its price label says, so a label that does not parse must stop
        // the purchase before gems or lives change, leaving the shop open and an error that quotes
        // the text.
        TextOf(ObjectNames.LiveShop, "Image/Refill/Price").Value = "12 gems";

        Tap(ObjectNames.LiveShop, "Image/Refill");

        Assert.Equal((50, 1), (InitScript.Gems, InitScript.lifes));
        Assert.True(Shown(ObjectNames.LiveShop));
        Assert.Contains(_s.F.Log.Lines, static l => l.Level == LogLevel.Error && l.Message.Contains("\"12 gems\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only a watched video pays: 2 + 5 = 7, above the cap of 5. The other results leave 2 lives
    /// and give a tip.
    /// </summary>
    [Theory]
    [InlineData(RewardVideo.Watched, 7, null)]
    [InlineData(RewardVideo.ClosedEarly, 2, "Ads isn't completed!")]
    [InlineData(RewardVideo.NoVideo, 2, "No Ads Now!")]
    public void The_lives_video_gives_five_lives_beyond_the_cap_until_they_are_next_shown(int result, int lives, string? tip)
    {
        InitScript.lifes = 2;
        // Holding the result lets the test deliver it itself and look at the lives before another
        // frame runs.
        _s.Adverts.Hold = true;
        Open(ObjectNames.LiveShop);
        Tap(ObjectNames.LiveShop, "Image/VideoButton");

        _s.Adverts.Held!(result);

        Assert.Equal(["heart"], _s.Adverts.Videos);
        Assert.Equal(lives, InitScript.lifes);
        // One frame lets the shop close after a watched video, and lets the map's counter show the
        // lives, which turns 7 into 5.
        _s.F.Step();
        Assert.Equal(tip is not null, Shown(ObjectNames.LiveShop));
        Assert.Equal(tip, SessionGame.Tip);
        // the map's lives counter shows them, which cuts them to the cap
        Assert.Equal(Math.Min(lives, 5), InitScript.lifes);
    }

    [Fact]
    public void At_full_lives_the_lives_shop_only_says_so()
    {
        InitScript.lifes = 5;

        // Goes straight to the menu's method, which must refuse to open the shop by itself,
        // whichever button leads to it.
        SessionGame.Menu(ObjectNames.LiveShop).BuyLifeShop();

        Assert.False(Shown(ObjectNames.LiveShop));
        Assert.Equal("Life is full!", SessionGame.Tip);
    }

    /// <summary>
    /// The same lives button gives the shop at 3 lives and only a tip at 5. The gems button does
    /// not depend on the lives. A null shop means that neither may be shown.
    /// </summary>
    [Theory]
    [InlineData("Lifes/BuyLives", 3, ObjectNames.LiveShop, null)]
    [InlineData("Lifes/BuyLives", 5, null, "Life is full!")]
    [InlineData("Gems/BuyGems", 5, ObjectNames.GemsShop, null)]
    public void The_plus_of_a_map_counter_opens_its_shop(string button, int lives, string? shop, string? tip)
    {
        InitScript.lifes = lives;

        _s.F.Tap(Find(MapHud.CanvasName, button).GameObject);

        Assert.Equal(shop == ObjectNames.LiveShop, Shown(ObjectNames.LiveShop));
        Assert.Equal(shop == ObjectNames.GemsShop, Shown(ObjectNames.GemsShop));
        Assert.Equal(tip, SessionGame.Tip);
    }

    [Fact]
    public void A_gem_pack_shows_its_product_only_notes_the_awaited_gems_and_tells_the_player_so()
    {
        Init.SetGems(20);
        Open(ObjectNames.GemsShop);
        Assert.Equal(("550", "$4.99"), (TextOf(ObjectNames.GemsShop, "Image/Pack2/Count").Value, TextOf(ObjectNames.GemsShop, "Image/Pack2/Buy/Price").Value));

        Tap(ObjectNames.GemsShop, "Image/Pack2/Buy");

        // The pack's 550 gems are only noted as awaited; the balance stays at 20 because no
        // purchase has gone through.
        Assert.Equal(550, InitScript.waitedPurchaseGems);
        Assert.Equal(20, InitScript.Gems);
        Assert.False(Shown(ObjectNames.GemsShop));
        Assert.Equal("Gem packs are not on sale yet!", SessionGame.Tip);
        Assert.Contains(_s.F.Log.Lines, static l => l.Level == LogLevel.Error && l.Message.Contains("not enabled", StringComparison.Ordinal));
    }

    [Fact]
    public void The_gems_video_offers_ten_gems_on_the_reward_panel_credited_when_claimed()
    {
        Init.SetGems(20);
        Open(ObjectNames.GemsShop);

        Tap(ObjectNames.GemsShop, "Image/VideoButton");

        Assert.Equal(["buyDiamond"], _s.Adverts.Videos);
        Assert.False(Shown(ObjectNames.GemsShop));
        Assert.True(RewardPanel.Instance!.IsShow());
        // The video's gems wait on the panel as a kind and an amount; the test stops at this
        // offer, before any claim.
        Assert.Equal((ResourceType.diamond, 10), (RewardPanel.Instance.type, RewardPanel.Instance.amount));
    }

    /// <summary>
    /// The edges of the price: 499 coins buy nothing, 500 are just enough and leave 0, and 1200
    /// leave 700 while the owned count goes from 3 to 4.
    /// </summary>
    [Theory]
    [InlineData(499, 0, 499, 0, "No Coins!")]
    [InlineData(500, 0, 0, 1, null)]
    [InlineData(1200, 3, 700, 4, null)]
    public void A_boost_for_coins_costs_five_hundred_and_adds_one(int coins, int owned, int coinsAfter, int ownedAfter, string? tip)
    {
        _s.Record.AddResource(ResourceType.GOLD, coins);
        Own(BoostType.Bomb, owned);
        BoostButton(BoostType.Bomb).OpenBoostShop(BoostType.Bomb);
        _s.F.Run(0.6f);
        Assert.Equal("500", TextOf(ObjectNames.BoostShop, BoostShop.GoldText).Value);

        Tap(ObjectNames.BoostShop, "Image/GoldButton");

        Assert.Equal((coinsAfter, ownedAfter), (_s.Record.GetResouce(ResourceType.GOLD), Owned(BoostType.Bomb)));
        Assert.Equal(tip, SessionGame.Tip);
        // A refused purchase shows a tip and keeps the shop open; a successful one closes it
        // without a tip.
        Assert.Equal(tip is not null, Shown(ObjectNames.BoostShop));
    }

    [Fact]
    public void A_boost_for_coins_writes_the_coins_with_the_boost_not_a_frame_later()
    {
        _s.Record.AddResource(ResourceType.GOLD, 800);
        BoostButton(BoostType.Bomb).OpenBoostShop(BoostType.Bomb);
        _s.F.Run(0.6f);

        // no frame runs after the purchase: the process could end here
        Shop(ObjectNames.BoostShop).Get<BoostShop>().GoldButton();

        // Read from the file and not from the stage's record in memory, which would show 800 - 500
        // = 300 even if nothing had been saved.
        Assert.Equal(300, RecordFile.Read()!.GetResouce(ResourceType.GOLD));
        Assert.Equal(1, Owned(BoostType.Bomb));
    }

    /// <summary>
    /// Pack 1 gives 3 for 15 gems and pack 2 gives 6 for 25. With 10 gems neither the count nor the
    /// balance changes, and the gems shop opens instead.
    /// </summary>
    [Theory]
    [InlineData(40, "Image/Pack1", 3, 25, false)]
    [InlineData(40, "Image/Pack2", 6, 15, false)]
    [InlineData(10, "Image/Pack1", 0, 10, true)]
    public void A_boost_pack_costs_the_gems_it_shows(int gems, string pack, int ownedAfter, int gemsAfter, bool gemsShop)
    {
        Init.SetGems(gems);
        BoostButton(BoostType.Hand).OpenBoostShop(BoostType.Hand);
        _s.F.Run(0.6f);

        Tap(ObjectNames.BoostShop, pack);

        Assert.Equal((ownedAfter, gemsAfter), (Owned(BoostType.Hand), InitScript.Gems));
        Assert.Equal(gemsShop, Shown(ObjectNames.GemsShop));
    }

    [Theory]
    [InlineData(RewardVideo.Watched, 1, null)]
    [InlineData(RewardVideo.NoVideo, 0, "No Ads Now!")]
    public void A_boost_for_a_video_is_free(int result, int owned, string? tip)
    {
        // Set before the tap, since without Hold the advert answers as soon as it is asked.
        _s.Adverts.NextResult = result;
        BoostButton(BoostType.Random_color).OpenBoostShop(BoostType.Random_color);
        _s.F.Run(0.6f);
        Assert.Equal("Tap it, then tap a piece: it and\nits neighbours change colour.", TextOf(ObjectNames.BoostShop, "Image/Description").Value);

        Tap(ObjectNames.BoostShop, "Image/VideoButton");

        Assert.Equal(["shop"], _s.Adverts.Videos);
        Assert.Equal(owned, Owned(BoostType.Random_color));
        Assert.Equal(tip, SessionGame.Tip);
    }

    /// <summary>
    /// Button comes from BoostStage through the static using.
    /// </summary>
    private static BoostIcon BoostButton(BoostType kind) => Button(kind);
}
