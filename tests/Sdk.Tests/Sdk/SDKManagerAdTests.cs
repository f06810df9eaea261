/*
 * Drives rewarded videos, interstitials and the banner through an AdBridge, which gives access to
 * the SDK object, the clock and the overlay and collects the answers to Play calls. A typical
 * video test waits with PumpUntil until an advert is loaded, requests it, lets game time pass,
 * closes the overlay and compares the whole result list, so a surplus answer fails it too. Advert
 * settings go in when the bridge is created, so a test that needs others replaces the bridge
 * through Restart. KorvexAd, GameDataManager and Preferences are static, which is why only one
 * bridge is live at a time.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>The SDK bridge's adverts over the simulated network: one result per rewarded-video request for every
/// outcome, overlapping requests, interstitials and the banner rules.</summary>
[Collection(EngineCollection.Name)]
public sealed class SDKManagerAdTests : IDisposable
{
    private AdBridge _g = new();

    public void Dispose() => _g.Dispose();

    /// <summary>
    /// Disposes the old bridge before creating the next, since both would work on the same static
    /// state. Results, clock and log of the old bridge are gone afterwards.
    /// </summary>
    private void Restart(string ads)
    {
        _g.Dispose();
        _g = new AdBridge(ads);
    }

    private static int WatchedVideos => GameDataManager.playerData!.watchVideo;

    /// <summary>
    /// Play answers -1 at once when no video is loaded, so a test that wants a video on screen has
    /// to wait here first.
    /// </summary>
    private void Ready() => _g.PumpUntil(KorvexAd.HasReward);

    /// <summary>
    /// The two watch times lie on either side of the countdown: 1.2 s gives result 1 and raises the
    /// watched count to 1, while 0.5 s gives 0 and leaves the count at 0.
    /// </summary>
    [Theory]
    [InlineData(1.2, 1, 1)]
    [InlineData(0.5, 0, 0)]
    public void A_video_closed_after_or_before_its_countdown_answers_1_or_0_once_on_the_frame_thread(double watched, int result, int counted)
    {
        Ready();

        _g.Play("heart");
        Assert.True(_g.Overlay.IsShowing);
        Assert.NotNull(_g.Sdk.pendingRewardCallback);
        _g.F.Run(watched);
        _g.Overlay.Close();
        _g.PumpUntil(() => _g.Results.Count > 0);
        // The extra frames give a wrongly repeated answer time to arrive before the list is
        // compared.
        _g.Pump(5);

        Assert.Equal([("heart", result, Environment.CurrentManagedThreadId)], _g.Results);
        Assert.Null(_g.Sdk.pendingRewardCallback);
        Assert.Equal(counted, WatchedVideos);
        Assert.Contains("reward video start", _g.F.Log.Messages);
        Assert.Contains("onRewardedVideoAdPlayClosed", _g.F.Log.Messages);
    }

    [Fact]
    public void A_video_that_fails_to_play_answers_minus_1()
    {
        // A showFailureRate of 1 makes the loaded video fail when shown, so the request gets past
        // the readiness check and the -1 comes from playback.
        Restart("""{"loadLatency":0,"showFailureRate":1,"seed":7}""");
        Ready();

        _g.Play("relive");
        _g.PumpUntil(() => _g.Results.Count > 0);
        _g.Pump(5);

        Assert.Equal([("relive", -1, Environment.CurrentManagedThreadId)], _g.Results);
        Assert.Null(_g.Sdk.pendingRewardCallback);
        Assert.Equal(0, WatchedVideos);
    }

    [Fact]
    public void With_no_video_ready_the_answer_is_minus_1_before_the_call_returns_and_a_waiting_request_stays()
    {
        Ready();
        _g.Play("heart");
        var waiting = _g.Sdk.pendingRewardCallback;
        // The first request has used up the only loaded video, so the next one finds none while
        // "heart" is still open.
        Assert.False(KorvexAd.HasReward());

        _g.Play("getRes");

        // No frame has run since Play, so the answer must have been given inside the call. The
        // callback of "heart" must still be the same object, or its own answer would be lost.
        Assert.Equal([("getRes", -1, Environment.CurrentManagedThreadId)], _g.Results);
        Assert.Same(waiting, _g.Sdk.pendingRewardCallback);
        _g.F.Run(1.2);
        _g.Overlay.Close();
        _g.PumpUntil(() => _g.Results.Count > 1);
        _g.Pump(5);
        Assert.Equal(("heart", 1), (_g.Results[1].Entry, _g.Results[1].Result));
        Assert.Equal(2, _g.Results.Count);
    }

    [Fact]
    public void With_adverts_switched_off_every_request_answers_minus_1_at_once()
    {
        Restart("""{"enabled":false,"loadLatency":0}""");
        _g.Pump(5);

        _g.Play("buyDiamond");
        _g.Pump(5);

        // Exactly one answer is allowed even after more frames: the refusal inside Play must not
        // be followed by a second one.
        Assert.Equal(-1, Assert.Single(_g.Results).Result);
        Assert.False(_g.Overlay.IsShowing);
    }

    [Fact]
    public void A_new_request_while_an_old_one_still_waits_answers_the_old_one_minus_1_and_neither_hears_twice()
    {
        Ready();
        // The overlay is never closed here, so this request is left without an answer of its own.
        _g.Play("luckTrun");
        // the old video never reports back; the reload pass 30 s later finds a new one
        _g.Clock.UtcNow = _g.Clock.UtcNow.AddSeconds(31);
        _g.PumpUntil(KorvexAd.HasReward);

        _g.Play("doubleGift");
        // Checked before any frame runs: the new request itself releases the old one with -1, then
        // takes its place as the waiting callback.
        Assert.Equal([("luckTrun", -1, Environment.CurrentManagedThreadId)], _g.Results);
        _g.F.Run(1.2);
        _g.Overlay.Close();
        // Closing the overlay could also wake the replaced request; ten frames leave room for
        // that, and the count of 2 rules it out.
        _g.Pump(10);

        Assert.Equal(2, _g.Results.Count);
        Assert.Equal("doubleGift", _g.Results[1].Entry);
        Assert.Null(_g.Sdk.pendingRewardCallback);
    }

    /// <summary>
    /// The number is handed on as it stands, so 7 arrives as 7 and is not reduced to 1 or 0.
    /// </summary>
    [Theory]
    [InlineData("RewardVideo,1", 1)]
    [InlineData("RewardVideo,7", 7)]
    public void A_reward_message_from_the_native_side_answers_the_waiting_request(string message, int result)
    {
        Ready();
        _g.Play("finishLevel");

        BridgeGame.Native(_g.F, message);
        // The first message has already cleared the callback, so this one finds nobody waiting.
        // Otherwise a second entry with result 1 would appear in the list.
        BridgeGame.Native(_g.F, "RewardVideo,1");

        Assert.Equal([("finishLevel", result, Environment.CurrentManagedThreadId)], _g.Results);
        Assert.Null(_g.Sdk.pendingRewardCallback);
    }

    [Fact]
    public void A_reward_message_without_a_number_leaves_the_request_waiting()
    {
        Ready();
        _g.Play("againGame");

        // "yes" cannot be read as a number, so the message neither answers the request nor clears
        // it, and a later valid message could still do so.
        BridgeGame.Native(_g.F, "RewardVideo,yes");

        Assert.Empty(_g.Results);
        Assert.NotNull(_g.Sdk.pendingRewardCallback);
    }

    [Fact]
    public void An_interstitial_is_shown_when_one_is_ready_and_otherwise_nothing_happens()
    {
        // With a fillRate of 0 no advert is ever supplied, so the interstitial call has nothing to
        // show.
        Restart("""{"loadLatency":0,"fillRate":0}""");
        _g.Pump(5);
        _g.Sdk.PlayInterstitial("closeVideo");
        Assert.False(_g.Overlay.IsShowing);

        Restart(AdBridge.QuickAds);
        _g.PumpUntil(KorvexAd.HasInterstitial);
        _g.Sdk.PlayInterstitial("interstitial1");
        _g.Pump(2);
        Assert.True(_g.Overlay.IsShowing);
    }

    /// <summary>
    /// A stored 1 means the player closed the banner. It only counts while showMoney is false:
    /// (false, 1) hides the banner, but (true, 1) shows it again.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(false, 1, false)]
    [InlineData(true, 1, true)]
    public void The_banner_shows_at_the_bottom_unless_the_player_closed_it_and_the_cash_side_is_off(bool showMoney, int closedByPlayer, bool shown)
    {
        // Waits for a loaded banner first, so that a hidden one is the work of the rule and not of
        // a missing advert.
        _g.PumpUntil(() => KorvexAd.GetLoadingStatusSummary()["banner"] == "SUCCESS");
        GameDataManager.showMoney = showMoney;
        Preferences.SetInt(SDKManager.SHOW_BANNER_KEY, closedByPlayer);

        _g.Sdk.ShowBanner();
        _g.Pump(2);

        Assert.Equal(shown, _g.Sdk.showBanner);
        Assert.Equal(shown, _g.Banner.IsShowing);
        if (shown)
            Assert.Equal(BannerPosition.Bottom, _g.Banner.Position);
    }

    [Theory]
    [InlineData("""{"loadLatency":0,"seed":7}""", true)]
    [InlineData("""{"enabled":false,"loadLatency":0,"seed":7}""", false)]
    public void The_bridge_reports_a_banner_on_screen_only_once_one_made_an_impression(string ads, bool onScreen)
    {
        Restart(ads);
        GameDataManager.showMoney = false;

        _g.Sdk.ShowBanner();
        _g.Pump(5);

        // showBanner records that the banner is wanted and is true even with adverts disabled,
        // whereas bannerOnScreen follows what was really displayed.
        Assert.True(_g.Sdk.showBanner);
        Assert.Equal(onScreen, _g.Banner.IsShowing);
        Assert.Equal(onScreen, _g.Sdk.bannerOnScreen);

        _g.Sdk.CloseBanner();
        Assert.False(_g.Sdk.bannerOnScreen);
    }

    [Fact]
    public void Closing_the_banner_hides_it_and_a_later_load_does_not_bring_it_back()
    {
        _g.PumpUntil(() => KorvexAd.GetLoadingStatusSummary()["banner"] == "SUCCESS");
        _g.Sdk.ShowBanner();
        _g.Pump(2);

        _g.Sdk.CloseBanner();
        // Moves past the 30 s reload pass, the moment at which a freshly loaded banner could
        // reappear if the close were forgotten.
        _g.Clock.UtcNow = _g.Clock.UtcNow.AddSeconds(31);
        _g.Pump(5);

        Assert.False(_g.Sdk.showBanner);
        Assert.False(_g.Banner.IsShowing);
        Assert.Contains("CloseBanner", _g.F.Log.Messages);
    }
}
