/*
 * Sends custom events through the analytics service to a loopback server and checks both the
 * requests and the file where events wait. A test points the settings at a collector, records
 * events and calls FlushAsync, which returns true once the collector has taken them. Events that
 * could not be sent stay in the file, one JSON object to a line, and go out with a later flush.
 * The service is static, so its state is shared by whatever runs within a test, and Reset stands
 * for the end of a run.
 */
using System.Text.Json;
using Brightmatch.Platform;
using Brightmatch.Tests.Services;
using Service = Brightmatch.Platform.Analytics;

namespace Brightmatch.Tests.Platform.Analytics;

/// <summary>The custom events' way to the collector: the envelope, the batches, the offline file and its cap.</summary>
[Collection(EngineCollection.Name)]
public sealed class AnalyticsCollectorTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string FilePath => Path.Combine(_f.DataPath, Service.FileName);

    /// <summary>
    /// The flush interval is an hour, so that no timed flush gets in between a test's own. Three
    /// dollar signs make only triple braces a placeholder, which leaves the JSON's own braces as
    /// they are.
    /// </summary>
    private static void Collector(string url, int maxFileBytes = 512 * 1024, int batchSize = 50) => SettingsFile.LoadText($$$"""
        {"analytics": {"collectorUrl": "{{{url}}}", "flushSeconds": 3600, "maxFileBytes": {{{maxFileBytes}}}, "batchSize": {{{batchSize}}}}}
        """);

    /// <summary>
    /// Only the level varies, in the parameter and in the attempt, so tests can tell the events
    /// apart by it.
    /// </summary>
    private static void Win(int level) => Service.CustomEvent("OnWin", new Dictionary<string, object?> { ["OnWin"] = level },
        new AnalyticsAttempt(level, 2, new AnalyticsOutcome("win", "moves", 4, 1, 3, 1, 0)));

    /// <summary>
    /// The elements read from the parsed document, so it must not be disposed before the caller is
    /// done with them.
    /// </summary>
    private static JsonElement[] EventsOf(LoopbackServer.Request request) =>
        [.. JsonDocument.Parse(request.Body).RootElement.GetProperty("events").EnumerateArray()];

    [Fact]
    public async Task Each_event_goes_to_the_collector_in_its_envelope_and_leaves_the_file()
    {
        using var collector = new LoopbackServer(_ => LoopbackServer.Reply.Text(""));
        Collector(collector.BaseUrl + "/analytics/events");
        Application.Version = "2.3.4";
        Service.CustomEvent("OnEnterGame", new Dictionary<string, object?> { ["OnEnterGame"] = 7 }, new AnalyticsAttempt(7, 2));
        Win(7);

        Assert.True(await Service.FlushAsync());

        var request = Assert.Single(collector.Requests);
        Assert.Equal("POST", request.Method);
        Assert.Equal("/analytics/events", request.Target);
        Assert.StartsWith("application/json", request.Headers["Content-Type"]);
        var events = EventsOf(request);
        Assert.Equal(["OnEnterGame", "OnWin"], events.Select(e => e.GetProperty("name").GetString()));
        // The numbering starts at 1 and follows the order in which the events were recorded.
        Assert.Equal([1L, 2L], events.Select(e => e.GetProperty("seq").GetInt64()));
        var win = events[1];
        Assert.Equal(7, win.GetProperty("parameters").GetProperty("OnWin").GetInt32());
        Assert.Equal(SystemInfo.DeviceUniqueIdentifier, win.GetProperty("installId").GetString());
        Assert.Equal(Service.PlaySessionId, win.GetProperty("playSessionId").GetString());
        Assert.Equal("2.3.4", win.GetProperty("version").GetString());
        Assert.Equal(7, win.GetProperty("level").GetInt32());
        Assert.Equal(2, win.GetProperty("attempt").GetInt32());
        var end = win.GetProperty("end");
        Assert.Equal(("win", "moves", 4, 3, 1, 0), (end.GetProperty("result").GetString(), end.GetProperty("limitKind").GetString(),
            end.GetProperty("left").GetInt32(), end.GetProperty("stars").GetInt32(), end.GetProperty("boostsUsed").GetInt32(),
            end.GetProperty("continuesTaken").GetInt32()));
        Assert.False(events[0].TryGetProperty("end", out _), "an event that starts an attempt has no outcome");
        Assert.Equal(0, Service.Waiting);
        // Sending empties the file but does not delete it, or this read would throw.
        Assert.Equal("", File.ReadAllText(FilePath));
    }

    [Fact]
    public async Task While_the_collector_fails_the_events_wait_in_the_file_and_go_again_under_the_same_batch_id()
    {
        // The server's answer reads this variable at each request, so changing it later brings the
        // collector back without a new server.
        var status = 503;
        using var collector = new LoopbackServer(_ => LoopbackServer.Reply.Text("", status));
        Collector(collector.BaseUrl + "/e");
        Win(1);
        Win(2);

        Assert.False(await Service.FlushAsync());
        Assert.Equal(2, File.ReadAllLines(FilePath).Length);
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("2 event(s) wait for the collector"));

        status = 200;
        Assert.True(await Service.FlushAsync());

        var bodies = collector.Requests.Select(r => JsonDocument.Parse(r.Body).RootElement).ToArray();
        Assert.Equal(2, bodies.Length);
        // The retry carries the id of the failed attempt, by which a collector can recognise a
        // batch it has already stored.
        Assert.Equal(bodies[0].GetProperty("batchId").GetString(), bodies[1].GetProperty("batchId").GetString());
        Assert.Equal(0, Service.Waiting);
    }

    [Fact]
    public async Task Events_left_offline_by_an_earlier_run_are_sent_by_the_next()
    {
        // No collector has been set up yet, so the flush below has nowhere to send and the events
        // stay in the file.
        Win(1);
        Win(2);
        Assert.False(await Service.FlushAsync());
        Service.Reset();

        using var collector = new LoopbackServer(_ => LoopbackServer.Reply.Text(""));
        Collector(collector.BaseUrl + "/e");
        // The new run has recorded nothing itself, so the two waiting events can only come from
        // the file.
        Service.Start();
        Assert.Equal(2, Service.Waiting);
        Assert.True(await Service.FlushAsync());

        Assert.Equal([1, 2], collector.Requests.SelectMany(EventsOf).Select(e => e.GetProperty("level").GetInt32()));
    }

    [Fact]
    public async Task A_full_file_drops_the_oldest_events_and_the_next_batch_says_how_many()
    {
        using var collector = new LoopbackServer(_ => LoopbackServer.Reply.Text("", 503));
        // Forty events do not fit into 4096 bytes, and the batch size lies above forty so that
        // whatever is left goes out in one request.
        Collector(collector.BaseUrl + "/e", maxFileBytes: 4096, batchSize: 100);
        for (var level = 1; level <= 40; level++)
            Win(level);

        Assert.True(new FileInfo(FilePath).Length <= 4096);
        var kept = File.ReadAllLines(FilePath).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("level").GetInt32()).ToArray();
        Assert.Equal(40, kept[^1]);
        // What is kept must be an unbroken run up to level 40: if 10 events fit, they are 31 to 40
        // and 30 were dropped.
        Assert.Equal(Enumerable.Range(41 - kept.Length, kept.Length), kept);
        var dropped = 40 - kept.Length;
        Assert.True(dropped > 0);

        collector.Answer = _ => LoopbackServer.Reply.Text("");
        Assert.True(await Service.FlushAsync());
        var last = JsonDocument.Parse(collector.Requests.Last().Body).RootElement;
        Assert.Equal(dropped, last.GetProperty("dropped").GetInt32());
        Assert.Equal(kept.Length, last.GetProperty("events").GetArrayLength());
        // The count has a file of its own beside the events, which goes once a batch that carries
        // it is accepted.
        Assert.False(File.Exists(FilePath + ".dropped"), "a count the collector was told is not told again");
    }

    /// <summary>
    /// The first address is plain HTTP to another machine, the second is loopback but not HTTP, and
    /// the third does not parse.
    /// </summary>
    [Theory]
    [InlineData("http://10.20.30.40/analytics/events")]
    [InlineData("ftp://127.0.0.1/analytics/events")]
    [InlineData("not an address")]
    public async Task A_collector_that_is_not_https_or_loopback_http_is_refused_and_the_events_wait(string url)
    {
        Collector(url);
        Win(3);

        Assert.False(await Service.FlushAsync());
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("refused"));
        // A refused address costs no event: the win stays in the file.
        Assert.Single(File.ReadAllLines(FilePath));
    }
}
