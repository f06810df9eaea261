/*
 * Runs the engine for chosen spans of time and checks whether records have reached the server or
 * still wait in KorvexAnalytics.Instance. A new fixture is made with each test instance, then
 * InitializeAsync starts a server and sets the endpoint. The tests change static state such as
 * Time.TimeScale and Network.ReachabilityOverride, so they rely on the shared collection to keep
 * them from running in parallel.
 */
using Brightmatch.Platform;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>When records leave: the 5 s cool-down between batches, the queue's bound of 1000, game time under the
/// time scale, and a network that is down.</summary>
[Collection(EngineCollection.Name)]
public sealed class UploadTimingTests : IAsyncLifetime
{
    private readonly SdkFixture _f = new();
    private LogServer _server = null!;

    public async Task InitializeAsync()
    {
        _server = await LogServer.StartAsync();
        SdkFixture.UseEndpoints(_server.TrackUrl, null);
    }

    public async Task DisposeAsync()
    {
        _f.Dispose();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// Evaluated afresh at each use, so one test can ask before and after a further run.
    /// </summary>
    private IEnumerable<string> Events => _server.Records().Select(r => r["ev"]);

    [Fact]
    public void A_record_queued_after_a_batch_waits_out_the_5_s_cool_down()
    {
        var korvex = _f.Start();
        _f.Run(3.3);
        Assert.Equal(["game_start", "heartbeat"], Events);

        korvex.Log("late");
        // The batch left at about 3 s, so the cool-down ends near 8 s: this run stops at 7.8 s,
        // the next at 8.3 s.
        _f.Run(4.5);
        Assert.DoesNotContain("late", Events);
        _f.Run(0.5);
        Assert.Contains("late", Events);
    }

    [Fact]
    public void The_queue_holds_1000_records_and_refuses_the_next()
    {
        var analytics = KorvexAnalytics.Instance;
        var item = new KorvexLogItem("filler");

        // The engine is not stepped here, so nothing is uploaded and start-up adds no records. The
        // same item may be queued repeatedly and counts each time.
        Assert.All(Enumerable.Range(0, 1000), _ => Assert.True(analytics.AddLog(item)));

        Assert.False(analytics.AddLog(item));
        Assert.Equal(1000, analytics.Count);
    }

    [Fact]
    public void Uploads_and_heartbeats_stand_still_at_time_scale_0_and_run_three_times_as_fast_at_3()
    {
        _f.Start();
        Time.TimeScale = 0f;
        _f.Run(30);
        Assert.Empty(_server.Records());

        Time.TimeScale = 3f;
        // 1.1 s at scale 3 is 3.3 s of game time, just past the first upload.
        _f.Run(1.1);
        Assert.Equal(["game_start", "heartbeat"], Events);
        // The total is now 3.5 × 3 = 10.5 s of game time: the heartbeat of 10 s is queued, but the
        // next upload is due only at about 13 s.
        _f.Run(2.4);

        var beats = _server.Records().Where(r => r["ev"] == "heartbeat").Select(r => r.Parameter("passTime")).ToList();
        var waiting = KorvexAnalytics.Instance.Waiting.Count(i => i.ToMap()["ev"] == "heartbeat");
        Assert.Equal(["0"], beats);
        Assert.Equal(1, waiting);
    }

    [Fact]
    public void Without_a_network_records_wait_and_go_once_it_is_back()
    {
        Network.ReachabilityOverride = NetworkReachability.NotReachable;
        _f.Start();
        _f.Run(10.5);
        Assert.Empty(_server.Records());
        Assert.Equal(3, KorvexAnalytics.Instance.Count);

        Network.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        _f.Run(5.1);

        Assert.Equal(["game_start", "heartbeat", "heartbeat"], Events);
        Assert.Equal(0, KorvexAnalytics.Instance.Count);
    }
}
