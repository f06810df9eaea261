/*
 * Checks the mediation adapter against the fake network, partly through the KorvexAd facade and
 * partly on adapters built by hand. Tests that need the normal start-up call the fixture's Start,
 * which leaves the three kinds loading; tests of unusual settings build their own adapter with
 * Config. From there a test makes network reports, moves the fixture's clock or calls TryLoad,
 * then reads the recorded requests, debug lines and load states. A loaded report and the network's
 * readiness are separate inputs: the first sets the state, the second is what HasAdReady answers.
 */
using Brightmatch.Platform;
using KorvexNS;

namespace Brightmatch.Tests.Sdk.Ads;

/// <summary>Start-up of the mediation network, which kinds become active, and the load cycle with its states.</summary>
[Collection(EngineCollection.Name)]
public sealed class MediationAdapterTests : IDisposable
{
    private readonly AdFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Start_up_tells_the_network_its_settings_then_loads_the_banner_first_and_every_kind()
    {
        _f.Start();

        // One list for the whole start-up, so the order between the kinds counts too: settings and
        // consent come before the first load, and the banner's load before the other two.
        Assert.Equal(
        [
            "channel global", "debug True", "init app-1 key-1", "consent Personalized",
            "reward.extra reward-1",
            "banner.load banner-1 banner_ad_size=530x88",
            "reward.load reward-1",
            "inter.load inter-1",
        ], _f.Network.Calls);
        // Other debug lines may come before the banner's load line, so the comparison starts at
        // that line and takes the four from there.
        var lines = _f.DebugLines;
        var first = lines.ToList().IndexOf(" load banner banner-1 530 88");
        Assert.Equal(
            [" load banner banner-1 530 88", " load reward reward-1", " load inter inter-1", "init the mediation sdk and setup finish"],
            lines.Skip(first).Take(4));
        // The timestamp is in seconds since the Unix epoch, and start-up already sets it, so the
        // first periodic pass is timed from start-up.
        Assert.Equal(_f.Clock.UtcNow, DateTime.UnixEpoch.AddSeconds(_f.Adapter.lastTryLoadAllTs));
        Assert.Equal(new Dictionary<string, string> { ["reward"] = "LOADING", ["inter"] = "LOADING", ["banner"] = "LOADING" },
            KorvexAd.GetLoadingStatusSummary());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Without_a_mediation_app_id_nothing_is_started_loaded_or_shown(string? appId)
    {
        // A separate adapter on the same fake network; the fixture is not started, so the call
        // list holds nothing but what this adapter asks for.
        var adapter = new MediationAdapter(_f.Network);
        // With ads ready on the network, the false answers below can come only from the missing
        // app id.
        _f.Network.Ready.Add("reward-1");
        _f.Network.Ready.Add("inter-1");

        adapter.Init(Config(appId: appId));
        adapter.ShowReward("relive");
        adapter.ShowInter("interstitial1");
        adapter.ShowOrReShowBanner(BannerPos.BOTTOM);

        // Not even the channel or debug setting reaches the network, so the app id is checked
        // before the first network call.
        Assert.Empty(_f.Network.Calls);
        Assert.False(adapter.HasReward());
        Assert.False(adapter.HasInter());
        Assert.Equal(["UNKNOW", "UNKNOW", "UNKNOW"], adapter.GetLoadingStatusSummary().Values);
    }

    [Fact]
    public void Before_start_up_the_facade_has_no_video_and_shows_nothing()
    {
        // The network has the video ready, so a false HasReward shows that the answer depends on
        // start-up as well as on the network.
        _f.Network.Ready.Add("reward-1");

        Assert.False(KorvexAd.HasReward());
        Assert.False(KorvexAd.HasInterstitial());
        KorvexAd.ShowReward("relive");
        Assert.Empty(_f.Network.Calls);
    }

    /// <summary>
    /// The two ids sit on either side of the limit: "abc" has three characters and is refused,
    /// "abcd" has four and is accepted.
    /// </summary>
    [Theory]
    [InlineData("abc", false)]
    [InlineData("abcd", true)]
    public void A_placement_id_of_three_characters_or_fewer_leaves_its_kind_inactive(string rewardId, bool active)
    {
        var adapter = new MediationAdapter(_f.Network);
        // Ready under both ids, so HasReward differs by the length of the id alone.
        _f.Network.Ready.Add(rewardId);

        adapter.Init(Config(reward: rewardId));

        Assert.Equal(active, adapter.HasReward());
        Assert.Equal(active, _f.Network.Calls.Contains("reward.extra " + rewardId));
        Assert.Contains("inter.load inter-1", _f.Network.Calls);
        // Holds in both cases for different reasons: "abc" is inactive, and "abcd" already has an
        // ad ready, so there is nothing to load.
        Assert.DoesNotContain(_f.Network.Calls, c => c.StartsWith("reward.load", StringComparison.Ordinal));
    }

    [Fact]
    public void The_periodic_pass_runs_once_the_whole_second_timestamp_is_31_past_and_reloads_what_is_not_ready()
    {
        _f.Start();
        // The three loaded reports end the start-up loads; a kind still loading would be skipped
        // by the pass and hide whether it wanted a reload.
        _f.Network.ReportRewarded(l => l.OnLoaded("reward-1"));
        _f.Network.ReportInterstitial(l => l.OnLoaded("inter-1"));
        _f.Network.ReportBanner(l => l.OnLoaded("banner-1"));
        // the rewarded video loaded but has expired since; the interstitial is still there
        _f.Network.Ready.Add("inter-1");
        _f.Network.ClearCalls();

        // 30,999 ms counts as 30 whole seconds, one short of the 31 needed. The millisecond added
        // further down makes it 31,000 ms, and the pass runs.
        _f.Clock.UtcNow = _f.Clock.UtcNow.AddMilliseconds(30_999);
        _f.Step();
        Assert.Empty(_f.Network.Calls);

        _f.Clock.UtcNow = _f.Clock.UtcNow.AddMilliseconds(1);
        _f.Step();
        Assert.Equal(["reward.load reward-1"], _f.Network.Calls);
        // One line in total: neither start-up nor the step at 30,999 ms wrote it.
        Assert.Equal(1, _f.DebugLines.Count(l => l == "try to load all ad"));
    }

    [Fact]
    public void The_load_states_follow_the_reports_and_a_running_load_is_only_skipped()
    {
        _f.Start();
        var reward = _f.Adapter.rewardCon;
        Assert.Equal(LoadingStatus.LOADING, reward.status);

        // The start-up load is still running, so this call writes the skip line and leaves a
        // single load request.
        reward.TryLoad();
        Assert.Contains(" ad reward-1is loading skip", _f.DebugLines);
        Assert.Single(_f.Network.Calls, c => c.StartsWith("reward.load", StringComparison.Ordinal));

        _f.Network.ReportRewarded(l => l.OnLoaded("reward-1"));
        Assert.Equal(LoadingStatus.SUCCESS, reward.status);

        // A successful state does not block a new load here, because "reward-1" was not added to
        // Ready and the network therefore reports no ad.
        reward.TryLoad();
        Assert.Equal(LoadingStatus.LOADING, reward.status);
        _f.Network.ReportRewarded(l => l.OnLoadFailed("reward-1", "no_fill", "nothing"));
        Assert.Equal(LoadingStatus.FAILED, reward.status);
        Assert.Equal("FAILED", KorvexAd.GetLoadingStatusSummary()["reward"]);

        reward.TryLoad();
        Assert.Equal(LoadingStatus.LOADING, reward.status);
        // The three requests are start-up, the retry after success and the retry after failure;
        // the skipped call added none.
        Assert.Equal(3, _f.Network.Calls.Count(c => c.StartsWith("reward.load", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_network_no_load_is_requested_and_each_kind_says_why()
    {
        // Set before Start, because the first loads are requested during start-up.
        Network.ReachabilityOverride = NetworkReachability.NotReachable;

        _f.Start();

        Assert.DoesNotContain(_f.Network.Calls, c => c.Contains(".load", StringComparison.Ordinal));
        Assert.Contains("skip load banner as network is not ok", _f.DebugLines);
        Assert.Contains("skip load reward as network is not ok", _f.DebugLines);
        Assert.Contains("skip load inter as network is not ok", _f.DebugLines);
        // The state stays at its initial value, as a skipped load does not move it to LOADING.
        Assert.Equal("UNKNOW", KorvexAd.GetLoadingStatusSummary()["banner"]);
    }

    [Fact]
    public void Showing_hands_the_entry_on_and_asks_the_network_without_a_readiness_check()
    {
        _f.Start();
        _f.Network.ClearCalls();

        // Ready is empty at this point, yet both shows reach the network.
        KorvexAd.ShowReward("relive");
        KorvexAd.ShowInterstitial("interstitial1");

        Assert.Equal(["reward.show reward-1", "inter.show inter-1"], _f.Network.Calls);
        Assert.False(KorvexAd.HasReward());
        // HasReward changes with the network's answer alone; no loaded report is made in between.
        _f.Network.Ready.Add("reward-1");
        Assert.True(KorvexAd.HasReward());
    }

    /// <summary>
    /// The parameters are the two values the theories vary. The other ids match those the fixture's
    /// own start-up uses, so the expected call texts are the same either way.
    /// </summary>
    private static KorvexConfig Config(string? appId = "app-1", string reward = "reward-1") =>
        new("brightmatch", null, null, null, null, null, appId, "key-1", reward, "inter-1", "banner-1", 530, 88, false, null, true);
}
