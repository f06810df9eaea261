/*
 * Makes reports as the mediation network would, on a pool thread, and checks what they lead to and
 * on which thread. Log lines, analytics records, load states and banner callbacks happen during
 * the report itself. Rewarded and interstitial outcomes for the game are passed to the frame
 * thread and arrive on the second step, together with the next load request after a close. The
 * entry given to a show is kept until the report comes and is handed to the game with it. Most
 * tests therefore show, report, step twice and then read the recording listener.
 */
using Brightmatch.Platform;
using KorvexNS;

namespace Brightmatch.Tests.Sdk.Ads;

/// <summary>The callback listeners: their lines and records, the controller steps, and the hand-off of rewarded and
/// interstitial outcomes to the frame thread a frame after the dispatcher took them.</summary>
[Collection(EngineCollection.Name)]
public sealed class MediationListenerTests : IDisposable
{
    /// <summary>
    /// Eight different, recognisable values, so two figures swapped on the way into a record would
    /// show up in the comparison.
    /// </summary>
    private static readonly AdCallbackInfo Figures = new(8, "src-9", 2, 12.5, 1, 0.0125, "Network", "net-77");

    private readonly AdFixture _f = new();
    private readonly RecordingListener _game = new();

    /// <summary>
    /// The listeners are set after start-up, and the start-up requests are cleared last, so each
    /// test begins with an empty call list and the three kinds still loading.
    /// </summary>
    public MediationListenerTests()
    {
        _f.Start();
        KorvexAd.SetKorvexRewardedVideoListener(_game);
        KorvexAd.SetKorvexInterstitialAdListener(_game);
        KorvexAd.SetKorvexBannerAdListener(_game);
        _f.Network.ClearCalls();
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_rewarded_outcome_from_another_thread_reaches_the_game_on_the_frame_thread_one_frame_after_the_hand_off()
    {
        KorvexAd.ShowReward("relive");

        var reporter = _f.Network.ReportRewarded(l => l.OnPlayStart("reward-1", Figures));
        // Guards the test's premise: had the report run on the frame thread, the thread check at
        // the end would prove nothing.
        Assert.NotEqual(Engine.Current.FrameThreadId, reporter);
        Assert.Empty(_game.Calls);

        // The first step takes the report from the dispatcher but does not call the game yet; the
        // second one does.
        _f.Step();
        Assert.Empty(_game.Calls);

        _f.Step();
        // "relive" was given to ShowReward, not to the report, while "src-9" comes from the
        // report's figures.
        Assert.Equal(["start relive src-9"], _game.Calls);
        Assert.Equal([Engine.Current.FrameThreadId], _game.Threads);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_reaches_the_game_with_its_reward_flag_and_requests_the_next_video_on_the_frame_thread(bool isReward)
    {
        KorvexAd.ShowReward("relive");
        _f.Network.ReportRewarded(l => l.OnClosed("reward-1", isReward, Figures));
        // Ends the load running since start-up. Otherwise the request that follows the close would
        // be skipped as already loading, and no reward.load would be recorded.
        _f.Network.ReportRewarded(l => l.OnLoaded("reward-1"));
        _f.Network.ClearCalls();

        _f.Step();
        // The reload waits for the second step too, so it is not requested from the reporting
        // thread.
        Assert.Empty(_f.Network.Calls);
        _f.Step();

        Assert.Equal([$"closed relive {isReward}"], _game.Calls);
        Assert.Equal(["reward.load reward-1"], _f.Network.Calls);
        Assert.Contains("ss:Reward play close!reward-1 " + (isReward ? "True" : "False"), _f.DebugLines);
    }

    [Fact]
    public void Reports_after_a_second_show_carry_the_second_entry()
    {
        // Takes the interstitial out of its loading state, so the load requested after the close
        // is not skipped.
        _f.Network.ReportInterstitial(l => l.OnLoaded("inter-1"));
        KorvexAd.ShowInterstitial("closeVideo");
        // One entry is kept per kind, not one per showing: the second show replaces "closeVideo",
        // and the three reports below carry "interstitial1".
        KorvexAd.ShowInterstitial("interstitial1");
        _f.Network.ReportInterstitial(l => l.OnShow("inter-1", Figures));
        _f.Network.ReportInterstitial(l => l.OnClick("inter-1", Figures));
        _f.Network.ReportInterstitial(l => l.OnClose("inter-1", Figures));

        _f.Step();
        _f.Step();

        Assert.Equal(["inter.show interstitial1", "inter.click interstitial1", "inter.close interstitial1"], _game.Calls);
        Assert.Contains("inter.load inter-1", _f.Network.Calls);
    }

    [Fact]
    public void A_rewarded_video_that_fails_before_it_starts_gives_only_the_failure_and_no_show_record()
    {
        KorvexAd.ShowReward("heart");
        _f.Network.ReportRewarded(l => l.OnPlayFailed("reward-1", "not_ready", "nothing loaded"));

        // Two steps give a deferred callback time to arrive, so the single entry below shows that
        // no start or close followed the failure.
        _f.Step();
        _f.Step();

        Assert.Equal(["fail heart not_ready nothing loaded"], _game.Calls);
        Assert.DoesNotContain(_f.Records, r => r.Event == "ad_show");
        Assert.DoesNotContain(_f.Network.Calls, c => c.Contains(".load", StringComparison.Ordinal));
    }

    [Fact]
    public void Show_and_click_records_carry_the_eight_figures_in_order_then_the_placement_and_kind()
    {
        // No show was requested and no step is run: the records depend on the report alone and are
        // written while it is being made.
        _f.Network.ReportRewarded(l => l.OnPlayStart("reward-1", Figures));
        _f.Network.ReportBanner(l => l.OnClick("banner-1", Figures));

        const string figures = """
            "network_firm_id":"8","adsource_id":"src-9","adsource_index":"2","adsource_price":"12.5",
            "adsource_isheaderbidding":"1","publisher_revenue":"0.0125","network_type":"Network","network_placement_id":"net-77"
            """;
        // Removing the line breaks joins the two source lines into one run of JSON, because the
        // first line already ends with its comma.
        var flat = figures.ReplaceLineEndings("");
        Assert.Contains(("ad_show", "{" + flat + ""","unitId":"reward-1","adtype":"reward"}"""), _f.Records);
        Assert.Contains(("ad_click", "{" + flat + ""","unitId":"banner-1","adtype":"banner"}"""), _f.Records);
    }

    [Fact]
    public void Load_reports_write_their_lines_and_records_and_set_the_state_at_once_on_the_reporting_thread()
    {
        _f.Network.ReportRewarded(l => l.OnLoaded("reward-1"));
        _f.Network.ReportInterstitial(l => l.OnLoadFailed("inter-1", "no_fill", "none left"));
        _f.Network.ReportBanner(l => l.OnLoadFailed("banner-1", "timeout", "slow"));

        // Read without a step in between, so the states must have been set during the reports.
        Assert.Equal(new Dictionary<string, string> { ["reward"] = "SUCCESS", ["inter"] = "FAILED", ["banner"] = "FAILED" },
            KorvexAd.GetLoadingStatusSummary());
        Assert.Equal(
            ["ss:Reward had load reward-1", "ss:onInterstitialAdLoadFail inter-1 no_fill none left", "ss:banner ad load!timeout slow"],
            _f.DebugLines.TakeLast(3));
        // The records name the kind "interstitial", while the status summary uses the key "inter";
        // the two spellings are not interchangeable.
        Assert.Equal(
        [
            ("ad_load", """{"unitId":"reward-1","adtype":"reward"}"""),
            ("ad_load_fail", """{"unitId":"inter-1","adtype":"interstitial","code":"no_fill","message":"none left"}"""),
            ("ad_load_fail", """{"unitId":"banner-1","adtype":"banner","code":"timeout","message":"slow"}"""),
        ], _f.Records.TakeLast(3));
    }

    [Fact]
    public void Banner_callbacks_run_at_once_on_the_reporting_thread()
    {
        // Each report may run on a different pool thread, so both ids are kept and compared in
        // order.
        var impress = _f.Network.ReportBanner(l => l.OnImpress("banner-1", Figures));
        var click = _f.Network.ReportBanner(l => l.OnClick("banner-1", null));

        // Banner callbacks carry the placement id where the rewarded and interstitial ones carry
        // the show's entry. They are here without a step, unlike those.
        Assert.Equal(["banner.impress banner-1", "banner.click banner-1"], _game.Calls);
        Assert.Equal([impress, click], _game.Threads);
        Assert.DoesNotContain(Engine.Current.FrameThreadId, _game.Threads);
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_report_writes_its_debug_line(string expected, Action<FakeMediation> report)
    {
        report(_f.Network);

        // Looks at the last line, so a listener that logged something more after its own line
        // would fail here.
        Assert.Equal(expected, _f.DebugLines[^1]);
    }

    /// <summary>
    /// The rows are built statically, before a test instance and its fixture exist, so each one
    /// takes the network as a parameter. The "c" and "m" arguments are a code and a message; the
    /// expected texts show which reports write them out and which drop them.
    /// </summary>
    public static TheoryData<string, Action<FakeMediation>> Lines() => new()
    {
        { "ss:onRewardedVideoAdLoadFail reward-1 c m", n => n.ReportRewarded(l => l.OnLoadFailed("reward-1", "c", "m")) },
        { "ss:Reward play start!reward-1", n => n.ReportRewarded(l => l.OnPlayStart("reward-1", null)) },
        { "ss:Reward play end!reward-1", n => n.ReportRewarded(l => l.OnPlayEnd("reward-1", null)) },
        { "ss:Reward play fail!reward-1", n => n.ReportRewarded(l => l.OnPlayFailed("reward-1", "c", "m")) },
        { "ss:Reward play click!reward-1", n => n.ReportRewarded(l => l.OnClicked("reward-1", null)) },
        { "ss:Interstitial ad load!inter-1", n => n.ReportInterstitial(l => l.OnLoaded("inter-1")) },
        { "ss:Interstitial ad show!inter-1", n => n.ReportInterstitial(l => l.OnShow("inter-1", null)) },
        { "ss:Interstitial ad show fail!inter-1", n => n.ReportInterstitial(l => l.OnShowFailed("inter-1")) },
        { "ss:Interstitial ad close!", n => n.ReportInterstitial(l => l.OnClose("inter-1", null)) },
        { "ss:Interstitial ad click!", n => n.ReportInterstitial(l => l.OnClick("inter-1", null)) },
        { "ss:Interstitial play video!inter-1", n => n.ReportInterstitial(l => l.OnVideoStart("inter-1", null)) },
        { "ss:Interstitial play video end!inter-1", n => n.ReportInterstitial(l => l.OnVideoEnd("inter-1", null)) },
        { "ss:Interstitial fail to play video!inter-1", n => n.ReportInterstitial(l => l.OnVideoFailed("inter-1", "c", "m")) },
        { "ss:banner ad load!", n => n.ReportBanner(l => l.OnLoaded("banner-1")) },
        { "ss:banner ad impress!", n => n.ReportBanner(l => l.OnImpress("banner-1", null)) },
        { "ss:banner ad click!", n => n.ReportBanner(l => l.OnClick("banner-1", null)) },
        { "ss:banner ad refresh!", n => n.ReportBanner(l => l.OnRefresh("banner-1", null)) },
        { "ss:banner ad refresh fail!", n => n.ReportBanner(l => l.OnRefreshFailed("banner-1", "c", "m")) },
        { "ss:banner ad close!", n => n.ReportBanner(l => l.OnClose("banner-1")) },
    };

    [Fact]
    public void An_interstitial_that_fails_to_show_reaches_neither_the_game_nor_a_reload()
    {
        KorvexAd.ShowInterstitial("closeVideo");
        _f.Network.ReportInterstitial(l => l.OnShowFailed("inter-1"));
        _f.Network.ClearCalls();

        // Two steps are as many as a deferred callback needs, so the empty lists mean that nothing
        // was sent, not that it was still on its way.
        _f.Step();
        _f.Step();

        Assert.Empty(_game.Calls);
        Assert.Empty(_f.Network.Calls);
    }

    [Fact]
    public void Without_a_game_listener_the_close_still_requests_the_next_video()
    {
        // Null removes the listener set in the constructor, so the close has nobody to call but
        // still has its reload to do.
        KorvexAd.SetKorvexRewardedVideoListener(null);
        KorvexAd.ShowReward("relive");
        // Ends the start-up load before the close, since the reload would be skipped while a load
        // is running.
        _f.Network.ReportRewarded(l => l.OnLoaded("reward-1"));
        _f.Network.ReportRewarded(l => l.OnClosed("reward-1", true, null));
        _f.Network.ClearCalls();

        _f.Step();
        _f.Step();

        Assert.Equal(["reward.load reward-1"], _f.Network.Calls);
        Assert.Empty(_game.Calls);
    }
}
