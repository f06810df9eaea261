/*
 * Starts the real start scene through BridgeGame.Start and checks what SDKManager does with
 * start-up, attribution, login and native messages. Tests that need attribution settings or a
 * stored record put them in place before the start, because start-up reads them. Native messages
 * go in through BridgeGame.Native as "name,value" text, and their effect is read from the static
 * GameDataManager, the log or the active scene. Balance tests log in first, since playerData is
 * null until then.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>The SDK bridge on the real start scene: the configuration hook, the attribution result and the cash
/// switch, the login, and the messages of the native side.</summary>
[Collection(EngineCollection.Name)]
public sealed class SDKManagerTests : IDisposable
{
    private readonly SdkFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Usable only after Login; before that playerData is null and the read throws.
    /// </summary>
    private static int Money => GameDataManager.playerData!.GetResouce(ResourceType.MONEY);

    /// <summary>
    /// Runs two frames after the login so that the scene change it starts is over before a test
    /// sends messages.
    /// </summary>
    private void Login(SDKManager sdk)
    {
        sdk.SDKLogin();
        _f.Step();
        _f.Step();
    }

    [Fact]
    public void The_configuration_hook_is_in_place_before_start_up_and_hands_the_file_on_unchanged()
    {
        BridgeGame.Start(_f);

        var lines = _f.Log.Messages.ToList();
        // The plus and minus 1 make the bounds exclusive: with the outer lines at 4 and 9, the
        // loader line must be at 5 to 8. A missing loader line has index -1 and falls below the
        // lower bound.
        Assert.InRange(lines.IndexOf("run into the loader"), lines.IndexOf("Korvex run config loader") + 1, lines.IndexOf("config load finish and callback") - 1);
        Assert.Equal("brightmatch", Korvex.config!.gameName);
        Assert.True(Korvex.config.debug);
    }

    /// <summary>
    /// The comparison is exact and case-sensitive. Only "Organic" keeps the cash side hidden;
    /// "organic", an empty name and "unknow" all count as paid.
    /// </summary>
    [Theory]
    [InlineData("Organic", false)]
    [InlineData("Pebblecast Ads", true)]
    [InlineData("organic", true)]
    [InlineData("", true)]
    [InlineData("unknow", true)]
    public void An_install_from_any_network_but_Organic_shows_the_cash_side(string network, bool showMoney)
    {
        // The 600 s delay keeps the answer from arriving during start-up, so the switch can be
        // seen as false before DeliverAttribution forces the answer.
        SdkFixture.UseAttribution($$"""{"network":"{{network}}","campaign":"c1","delaySeconds":600}""");
        BridgeGame.Start(_f);
        Assert.False(GameDataManager.showMoney);

        _f.DeliverAttribution();

        Assert.Equal(showMoney, GameDataManager.showMoney);
        // The settings name no adgroup or creative, and both appear as empty text in the logged
        // record.
        Assert.Contains($$"""渠道:{"network":"{{network}}","campaign":"c1","adgroup":"","createive":""}""", _f.Log.Messages);
    }

    [Fact]
    public void A_stored_paid_record_shows_the_cash_side_during_start_up_and_an_organic_delivery_does_not_hide_it()
    {
        // The record must be stored before the start, which reads it and turns the switch on
        // without waiting for the tracker.
        Preferences.SetString(TrackerHelper.SAVE_ATTR_KEY, """{"network":"Quillmark Media","campaign":"","adgroup":"","createive":""}""");
        SdkFixture.UseAttribution("""{"network":"Organic","delaySeconds":600}""");

        BridgeGame.Start(_f);
        Assert.True(GameDataManager.showMoney);

        _f.DeliverAttribution();
        // An organic result never turns the switch off again; it merely fails to turn it on.
        Assert.True(GameDataManager.showMoney);
    }

    [Fact]
    public void A_null_record_is_an_error_line_and_leaves_the_switch_alone()
    {
        var sdk = BridgeGame.Start(_f);

        sdk.AttationInfoCallback(null);

        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "渠道:info null!");
        Assert.False(GameDataManager.showMoney);
    }

    [Fact]
    public void Play_logs_the_player_in_shows_the_loading_overlay_and_loads_the_game_scene()
    {
        BridgeGame.Start(_f);
        var loading = Find(ObjectNames.Canvas, ObjectNames.Loading).GameObject;
        var play = Find(ObjectNames.Canvas, "Play").Get<Button>();

        play.OnClick.Invoke();

        // No frame has run since the click, so player data and overlay are set inside the handler,
        // while the scene changes only with the next step.
        Assert.Equal(SystemInfo.DeviceUniqueIdentifier, GameDataManager.playerData!.uId);
        Assert.Equal(SystemInfo.DeviceUniqueIdentifier, GameDataManager.playerData.name);
        Assert.True(loading.ActiveSelf);
        _f.Step();
        Assert.Equal(ObjectNames.GameScene, SceneManager.ActiveSceneName);
    }

    /// <summary>
    /// Starting from 1000, DownGame adds (1000 + 1500 = 2500) and cashoutFinish subtracts (1000 -
    /// 400 = 600). Adding 2147483647 or subtracting -2147483648 would leave the int range, so the
    /// balance stays and an error is logged. A missing or unreadable number is treated the same
    /// way, but an unknown message name or empty text is ignored without an error line.
    /// </summary>
    [Theory]
    [InlineData("DownGame,1500", 2500, false)]
    [InlineData("cashoutFinish,400", 600, false)]
    [InlineData("DownGame", 1000, true)]
    [InlineData("DownGame,lots", 1000, true)]
    [InlineData("cashoutFinish,", 1000, true)]
    [InlineData("DownGame,2147483647", 1000, true)]
    [InlineData("cashoutFinish,-2147483648", 1000, true)]
    [InlineData("Banner,5", 1000, false)]
    [InlineData("", 1000, false)]
    public void Cash_messages_move_the_balance_and_unreadable_or_out_of_range_ones_are_a_log_line(string message, int balance, bool logged)
    {
        var sdk = BridgeGame.Start(_f);
        Login(sdk);
        GameDataManager.playerData!.AddResource(ResourceType.MONEY, 1000);

        BridgeGame.Native(_f, message);

        Assert.Equal(balance, Money);
        Assert.Equal(logged, _f.Log.Lines.Any(l => l.Level == LogLevel.Error && (l.Message.Contains("needs a whole number") || l.Message.Contains("out of range"))));
    }

    [Fact]
    public void A_cash_message_before_login_is_a_log_line()
    {
        BridgeGame.Start(_f);

        BridgeGame.Native(_f, "DownGame,1500");

        // The message must not create player data as a side effect; the amount is dropped and only
        // the error line remains.
        Assert.Null(GameDataManager.playerData);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("before login"));
    }

    /// <summary>
    /// The limit is exactly 10000 balance units: 9999 brings up the tip and 10000 does not.
    /// </summary>
    [Theory]
    [InlineData(9999, true)]
    [InlineData(10000, false)]
    public void An_order_with_less_than_ten_dollars_shows_the_cash_out_tip(int balance, bool tip)
    {
        var sdk = BridgeGame.Start(_f);
        Login(sdk);
        GameDataManager.playerData!.AddResource(ResourceType.MONEY, balance);

        BridgeGame.Native(_f, "GetOrderId");

        var panel = TipPanel.Instance;
        // A panel that was never created and one that exists but is inactive both count as no tip.
        Assert.Equal(tip, panel is not null && panel.GameObject.ActiveSelf);
        if (tip)
            Assert.Equal("Not enough cash! Please cash out after 100 dollars!", panel!.cotents!.Value);
    }

    [Fact]
    public void Log_out_from_the_native_side_goes_back_to_the_start_scene()
    {
        var sdk = BridgeGame.Start(_f);
        Login(sdk);

        BridgeGame.Native(_f, "loginOut");
        _f.Step();

        Assert.Equal(ObjectNames.StartScene, SceneManager.ActiveSceneName);
        // The bridge outlives the scene change: the same instance must still be registered, not a
        // new one made by the start scene.
        Assert.Same(sdk, SDKManager.Instance);
    }
}
