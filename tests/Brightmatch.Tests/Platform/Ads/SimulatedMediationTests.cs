/*
 * Drives the simulated network through loads, showings, taps and closes, and compares what the
 * listener heard with what the overlay shows. A test usually loads a placement of every kind,
 * shows one, runs frames and taps an overlay object by its path. Reports arrive on other threads,
 * so the fixture's Run and Tap end by waiting for them; after a bare Show a test must call Settle
 * itself before it reads the newest report.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Ads;

/// <summary>The simulated ad network: loads after the latency, off the frame thread; showings on the overlay and
/// what they report; the game covered while one shows.</summary>
[Collection(EngineCollection.Name)]
public sealed class SimulatedMediationTests : IDisposable
{
    private readonly AdNetworkFixture _a = new();

    public void Dispose() => _a.Dispose();

    private IReadOnlyList<string> Reports => _a.Listener.Reports;

    [Fact]
    public void A_load_is_filled_once_its_latency_has_passed_and_reported_off_the_frame_thread()
    {
        _a.Network.Rewarded.Load("r-1", new Dictionary<string, string>());

        // The default latency is one second: at 0.9 nothing may have been reported yet, and the
        // next 0.2 bring the total to 1.1.
        _a.Run(0.9f);
        Assert.Empty(Reports);
        Assert.False(_a.Network.Rewarded.HasAdReady("r-1"));

        _a.Run(0.2f);
        Assert.Equal(["reward.loaded r-1"], Reports);
        Assert.True(_a.Network.Rewarded.HasAdReady("r-1"));
        Assert.DoesNotContain(_a.F.Engine.FrameThreadId, _a.Listener.Threads);
    }

    [Theory]
    [InlineData("""{"enabled": false}""", "reward.loadfail r-1 disabled")]
    [InlineData("""{"fillRate": 0}""", "reward.loadfail r-1 no_fill")]
    public void Switched_off_or_without_fill_every_load_fails(string section, string report)
    {
        // Built after the field's fixture, so this section is the one in force when its network
        // starts.
        using var a = new AdNetworkFixture(section);

        a.Network.Rewarded.Load("r-1", new Dictionary<string, string>());
        a.Run(1.1f);

        Assert.Equal([report], a.Listener.Reports);
        Assert.False(a.Network.Rewarded.HasAdReady("r-1"));
    }

    [Fact]
    public void A_video_watched_to_the_end_reports_start_end_reward_and_a_rewarded_close_and_is_used_up()
    {
        _a.LoadAll();
        _a.Network.Rewarded.Show("r-1");
        // The overlay is there as soon as Show returns, without a frame in between; only the
        // report has to be waited for.
        Assert.NotNull(_a.Find("AdOverlay/Video/Card/Close"));
        _a.Settle();
        Assert.Equal("reward.start r-1", Reports[^1]);

        // 0.1 of the default 15 seconds is left, and the countdown rounds it up to 1. The next 0.2
        // seconds pass the end.
        _a.Run(14.9f);
        Assert.Equal("Reward in 1 s", Find("AdOverlay/Video/Card/Countdown").Get<Text>().Value);
        _a.Run(0.2f);
        Assert.Equal(["reward.end r-1", "reward.reward r-1"], Reports.TakeLast(2));

        _a.Tap("AdOverlay/Video/Card/Close");

        Assert.Equal("reward.closed r-1 True", Reports[^1]);
        Assert.Null(_a.Find("AdOverlay/Video"));
        // A load is good for one showing, so another video needs another load.
        Assert.False(_a.Network.Rewarded.HasAdReady("r-1"));
        Assert.Equal("sim_r-1", _a.Listener.LastInfo!.NetworkPlacementId);
    }

    [Fact]
    public void A_video_closed_before_its_countdown_ends_is_not_rewarded_and_a_tap_on_install_is_a_click()
    {
        _a.LoadAll();
        _a.Network.Rewarded.Show("r-1");
        _a.Run(5f);

        _a.Tap("AdOverlay/Video/Card/Install");
        _a.Tap("AdOverlay/Video/Card/Close");

        // The filter drops the load reports that LoadAll caused. No end or reward appears, as only
        // about 5 of the 15 seconds have run.
        Assert.Equal(["reward.start r-1", "reward.click r-1", "reward.closed r-1 False"], Reports.Where(r => !r.Contains("loaded")));
    }

    [Fact]
    public void While_an_advert_shows_scaled_time_stands_still_the_game_hears_no_input_and_is_paused_then_all_is_restored()
    {
        var pauses = new GameObject("Game").AddComponent<PauseRecorder>();
        _a.LoadAll();
        // A scale other than 1, so that putting back the game's own value can be told from
        // resetting to the normal speed.
        Time.TimeScale = 3f;
        var before = Time.GameTimeAsDouble;
        _a.Network.Rewarded.Show("r-1");
        _a.F.Step();

        _a.F.Input.PressPointer(new Vector2(10f, 10f));
        _a.F.Input.HoldKey(KeyCode.Escape);
        _a.F.Step();
        Assert.False(Input.GetMouseButton(0));
        Assert.False(Input.GetKey(KeyCode.Escape));
        // Let go while still covered, so that the Escape check at the end rests on a new press.
        _a.F.Input.ReleasePointer();
        _a.F.Input.ReleaseKey(KeyCode.Escape);
        _a.Run(2f);
        var covered = Time.GameTimeAsDouble;
        // Uncovered, two seconds at triple speed would add about six to the game time. The small
        // allowance leaves room for the frame around the start of the showing.
        Assert.InRange(covered - before, 0, 0.1);
        Assert.Equal([true], pauses.Heard);

        _a.Tap("AdOverlay/Video/Card/Close");
        _a.F.Step();
        var uncovered = Time.GameTimeAsDouble;
        _a.F.Step();

        Assert.Equal(3f, Time.TimeScale);
        // One frame after the close advances game time by three frame lengths, so the clock runs
        // again at the game's own scale.
        Assert.Equal(3 * EngineFixture.Frame, Time.GameTimeAsDouble - uncovered, 4);
        Assert.Equal([true, false], pauses.Heard);
        _a.F.Input.HoldKey(KeyCode.Escape);
        _a.F.Step();
        Assert.True(Input.GetKey(KeyCode.Escape));
    }

    /// <summary>
    /// In the first case r-2 was never loaded; in the second r-1 is ready, but each showing is made
    /// to fail.
    /// </summary>
    [Theory]
    [InlineData("""{"seed": 7}""", false, "reward.fail r-2 not_ready")]
    [InlineData("""{"showFailureRate": 1}""", true, "reward.fail r-1 show_failed")]
    public void A_video_that_cannot_play_fails_without_an_overlay(string section, bool loaded, string report)
    {
        using var a = new AdNetworkFixture(section);
        a.LoadAll();

        a.Network.Rewarded.Show(loaded ? "r-1" : "r-2");
        a.Settle();

        Assert.Equal(report, a.Listener.Reports[^1]);
        Assert.Null(a.Find("AdOverlay/Video"));
        Assert.False(a.F.Engine.IsCovered);
    }

    [Fact]
    public void An_interstitial_can_be_closed_at_once()
    {
        _a.LoadAll();

        _a.Network.Interstitial.Show("i-1");
        // A single frame is enough before the close button works, with no countdown to wait for.
        _a.F.Step();
        _a.Tap("AdOverlay/Video/Card/Close");

        Assert.Equal(["inter.show i-1", "inter.video i-1", "inter.close i-1"], Reports.Where(r => r.StartsWith("inter.", StringComparison.Ordinal) && !r.Contains("loaded")));
        Assert.False(_a.F.Engine.IsCovered);
    }

    [Fact]
    public void The_banner_is_a_strip_of_its_loaded_size_at_the_asked_edge_and_comes_back_where_it_was()
    {
        _a.LoadAll();
        // Looked up afresh at each call, because hiding or destroying the banner takes the object
        // out of reach; null then means that no strip is on screen.
        RectTransform? banner() => _a.Find("AdOverlay/Banner")?.RectTransform;

        _a.Network.Banner.Show("b-1", BannerPosition.Top);
        _a.F.Step();
        // the window is 540 pixels wide for 720 canvas units
        Assert.Equal(new Vector2(530f, 88f) * (720f / 540f), banner()!.Size);
        // Half across and 1 up is the middle of the top edge.
        Assert.Equal(new Vector2(0.5f, 1f), banner()!.AnchorMin);
        // a window twice as large: the strip grows with it
        _a.F.Input.ScreenWidth = 1080;
        _a.F.Input.ScreenHeight = 1920;
        _a.F.Step();
        // The loaded 530 pixels were meant for a window 540 wide, so at 1080 the strip covers 1060
        // real pixels.
        Assert.Equal(1060f, banner()!.Size.X * banner()!.GameObject.GetInParent<Canvas>().ScaleFactor, 2);

        _a.Network.Banner.Hide("b-1");
        Assert.Null(banner());
        // ReShow is given no position, so the top edge must have been remembered from Show.
        _a.Network.Banner.ReShow("b-1");
        Assert.Equal(new Vector2(0.5f, 1f), banner()!.AnchorMin);

        _a.Tap("AdOverlay/Banner");
        _a.Network.Banner.Destroy("b-1");
        // Destroy discards the load, so this Show puts up no strip and adds no impression. The two
        // impressions below come from the first Show and from ReShow.
        _a.Network.Banner.Show("b-1", BannerPosition.Bottom);
        _a.Settle();

        Assert.Null(banner());
        Assert.Equal(["banner.impress b-1", "banner.impress b-1", "banner.click b-1"], Reports.Where(r => r.StartsWith("banner.", StringComparison.Ordinal) && !r.Contains("loaded")));
    }

    [Fact]
    public void A_banner_loaded_for_the_full_width_of_a_wide_window_keeps_its_shape_as_tall_as_on_a_portrait_phone()
    {
        _a.F.Input.ScreenWidth = 1200;
        _a.F.Input.ScreenHeight = 700;
        _a.F.Step();
        // the game asks for the window's width and a sixth of it: 1190 × 198 pixels
        _a.Network.Banner.Load("b-wide", new Dictionary<string, string> { [IMediationBanner.SizeKey] = "1190x198" });
        _a.Run(1.2f);

        _a.Network.Banner.Show("b-wide", BannerPosition.Bottom);
        _a.F.Step();

        var banner = Find("AdOverlay/Banner").GameObject.RectTransform!;
        // no taller than the banner across the 720 units of a portrait window
        Assert.Equal(120f, banner.Size.Y, 2);
        // The strip shrinks as a whole: at a height of 120 units, the shape of 1190 by 198 gives a
        // width of about 721.
        Assert.Equal(1190f / 198f, banner.Size.X / banner.Size.Y, 3);
    }

    /// <summary>
    /// Stands in for the game's own behaviours and notes each pause and resume in order, so a
    /// repeated call would show as an extra entry.
    /// </summary>
    private sealed class PauseRecorder : Behaviour
    {
        public List<bool> Heard { get; } = [];

        protected internal override void OnApplicationPause(bool paused) => Heard.Add(paused);
    }

    [Fact]
    public void A_showing_earns_a_thousandth_of_its_price_and_the_record_reads_that_figure()
    {
        for (var showing = 0; showing < 500; showing++)
        {
            var info = KorvexNS.MediationEventHelper.BuildParamWithCallbackInfo(new KorvexNS.MediationCallbackInfo(_a.Network.NewInfo("r-1")));
            var (price, revenue) = (info["adsource_price"]!, info["publisher_revenue"]!);

            // Decimals make the division by 1000 exact, where doubles could differ in the last
            // digit, and they ignore trailing zeros.
            Assert.Equal(decimal.Parse(price, System.Globalization.CultureInfo.InvariantCulture) / 1000m,
                decimal.Parse(revenue, System.Globalization.CultureInfo.InvariantCulture));
            // Seven characters leave room for five decimals: a price of 1.25 gives 0.00125. A
            // longer text would betray rounding noise in the figure.
            Assert.True(revenue.Length <= "0.00000".Length, $"publisher_revenue {revenue} for the price {price}");
        }
    }
}
