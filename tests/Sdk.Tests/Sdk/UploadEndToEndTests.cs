/*
 * Drives the SDK through game time and compares what a local log server received, and what the
 * fixture logged, with exact expectations. The test framework calls InitializeAsync before and
 * DisposeAsync after each test, so a test begins with a new engine in _f and a new server in
 * _server. Tests that need another config, frame length or server flag replace these fields first,
 * and the endpoints must then be set again. The usual path is _f.Start, _f.Run for some seconds,
 * then a look at _server.Records().
 */
using System.Globalization;
using Brightmatch.Platform;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>The SDK against the dev server's log service: what start-up queues, batching, headers, retries, order.</summary>
[Collection(EngineCollection.Name)]
public sealed class UploadEndToEndTests : IAsyncLifetime
{
    private SdkFixture _f = null!;
    private LogServer _server = null!;

    /// <summary>A fresh engine with <paramref name="config"/> as the packaged file, and a fresh server.</summary>
    private async Task Restart(string config, params string[] serverArgs)
    {
        // On the first call, from InitializeAsync, both fields are still null in spite of their
        // declared types, hence the null checks here and below.
        _f?.Dispose();
        _f = new SdkFixture(config);
        if (_server is not null)
            await _server.DisposeAsync();
        // The server must run before the endpoints are set, because TrackUrl is read from the
        // started instance. The second endpoint, null here, is the mainland one.
        _server = await LogServer.StartAsync(serverArgs);
        SdkFixture.UseEndpoints(_server.TrackUrl, null);
    }

    public Task InitializeAsync() => Restart(SdkFixture.DefaultConfig);

    public async Task DisposeAsync()
    {
        _f.Dispose();
        await _server.DisposeAsync();
    }

    /// <summary>
    /// Matches only batches sent to the server now in _server: the URL is part of the prefix, and
    /// the space after it keeps a longer URL from matching.
    /// </summary>
    private IReadOnlyList<TimedLog.Line> BatchesSent() => _f.Log.Starting("ss:" + _server.TrackUrl + " ");

    [Fact]
    public void Start_up_queues_game_start_and_the_first_heartbeat_and_sends_them_about_3_s_later()
    {
        _f.Start();
        // 2.9 s stops just short of the first upload at about 3 s; the further 0.2 s below carries
        // the clock past it.
        _f.Run(2.9);
        Assert.Empty(_server.Records());

        _f.Run(0.2);
        var records = _server.Records();
        Assert.Equal(["game_start", "heartbeat"], records.Select(r => r["ev"]));
        // Both records carry batch number 1, so they travelled in one request.
        Assert.All(records, r => Assert.Equal(1, r.Batch));

        // The value field is itself JSON text and is compared as a whole string, so the order of
        // its keys counts as well as their content.
        var expectedStart = "{\"model\":\"" + SystemInfo.DeviceModel + "\",\"version\":\"v0.2.0\",\"debug\":\"True\"," +
            "\"attr_name\":\"tracker\",\"attr_version\":\"v0.0.3-tracker\",\"mediation_version\":\"global-v5.6.8\"," +
            "\"channel\":\"desktop\",\"adtag\":\"\"}";
        Assert.Equal(expectedStart, records[0]["value"]);
        Assert.Equal("{\"passTime\":\"0\"}", records[1]["value"]);
        Assert.Equal(["0", "1"], records.Select(r => r["logIndex"]));
    }

    [Theory]
    [InlineData("""{"debug":false}""", "False", null, "")]
    [InlineData("""{"debug":true,"adtag":"spring","androidStatChannel":"itch"}""", "True", "itch", "spring")]
    [InlineData("""{"adtag":null,"androidStatChannel":null}""", "False", null, "")]
    public async Task Game_start_writes_debug_as_text_leaves_out_a_missing_channel_and_keeps_an_empty_adtag(
        string config, string debug, string? channel, string adtag)
    {
        // InitializeAsync has already built an engine with the default config; this swaps it for
        // one with the case's config.
        await Restart(config);
        _f.Start();
        _f.Run(3.1);

        var parameters = _server.Records().Single(r => r["ev"] == "game_start").Parameters.ToDictionary();
        Assert.Equal(debug, parameters["debug"]);
        // GetValueOrDefault gives null for an absent key, which is how the cases with a null
        // channel check that it was left out.
        Assert.Equal(channel, parameters.GetValueOrDefault("channel"));
        Assert.Equal(adtag, parameters["adtag"]);
    }

    [Fact]
    public void Heartbeats_follow_pauses_of_10_20_40_80_160_320_and_then_300_s_of_game_time()
    {
        // Only the engine is replaced, for one with 0.25 s frames; the server stays, and the new
        // engine is pointed at it again.
        _f.Dispose();
        _f = new SdkFixture(frame: 0.25f);
        SdkFixture.UseEndpoints(_server.TrackUrl, null);

        _f.Start();
        _f.Run(1240);

        var passTimes = _server.Records().Where(r => r["ev"] == "heartbeat").Select(r => r.Parameter("passTime"));
        // Each passTime is the sum of the pauses so far: 10, 10 + 20 = 30, 30 + 40 = 70, up to 630
        // after the pause of 320, then steps of 300. Running to 1240 s leaves time for the
        // heartbeat of 1230 s to be uploaded.
        Assert.Equal(["0", "10", "30", "70", "150", "310", "630", "930", "1230"], passTimes);
    }

    [Fact]
    public void Records_carry_the_device_fields_in_order_and_leave_empty_ones_out()
    {
        _f.Start();
        _f.Run(3.1);
        var record = _server.Records()[0];

        string[] expectedOrder = ["value", "ev", "clientTs", "logIndex", "gameName", "deviceId", "package", "platform", "idfa"];
        // Only the leading fields are held to this order; what lies between them and the closing
        // sessionId is left open.
        Assert.Equal(expectedOrder, record.FieldNames.Take(expectedOrder.Length));
        // uid, idfv and, before any attribution, attrid are empty and so absent
        Assert.DoesNotContain("uid", record.FieldNames);
        Assert.DoesNotContain("idfv", record.FieldNames);
        Assert.DoesNotContain("attrid", record.FieldNames);
        Assert.Equal("sessionId", record.FieldNames.Last());

        Assert.Equal("brightmatch", record["gameName"]);
        Assert.Equal(SystemInfo.DeviceUniqueIdentifier, record["deviceId"]);
        Assert.Equal(Application.Identifier, record["package"]);
        Assert.Equal("android", record["platform"]);
        // the advertising id arrived after "game_start" was created, but before its batch was built
        Assert.Equal(SystemInfo.AdvertisingIdentifier, record["idfa"]);
        // The session id is the device id, a run of digits, and one or two more digits, joined by
        // underscores.
        Assert.Matches("^" + SystemInfo.DeviceUniqueIdentifier + "_[0-9]+_[0-9]{1,2}$", record["sessionId"]);
        if (record.Has("androidId"))
            Assert.Matches("^[0-9a-f]{16}$", record["androidId"]);
    }

    [Fact]
    public void Two_hundred_and_fifty_waiting_records_go_as_batches_of_100_100_and_50_on_consecutive_frames()
    {
        var korvex = _f.Start();
        // 248 records plus game_start and the first heartbeat make the 250 of the test's name.
        for (var i = 0; i < 248; i++)
            korvex.Log("test_event", [new("n", i.ToString())]);

        _f.Run(3.2);

        var records = _server.Records();
        // GroupBy keeps groups in order of first appearance, so the sizes are listed in order of
        // arrival.
        Assert.Equal([100, 100, 50], records.GroupBy(r => r.Batch).Select(g => g.Count()));
        Assert.Equal(Enumerable.Range(0, 250).Select(i => i.ToString()), records.Select(r => r["logIndex"]));
        foreach (var record in records)
        {
            Assert.Equal("application/json;charset=utf-8", record.Headers["Content-Type"]);
            Assert.Equal("0.6.0", record.Headers["x-log-apiversion"]);
            // the server refuses a batch whose size header differs from its byte count
            Assert.Matches("^[0-9]+$", record.Headers["x-log-bodyrawsize"]);
        }
        var sent = BatchesSent().Select(l => l.Frame).ToArray();
        var finished = _f.Log.Starting("ss:send log success").Select(l => l.Frame).ToArray();
        Assert.Equal(3, finished.Length);
        // While records still wait, the next batch leaves one frame after the last one succeeded,
        // without the 5 s cool-down. The first send has no predecessor and is skipped; the third
        // success has no successor.
        Assert.Equal([finished[0] + 1, finished[1] + 1], sent.Skip(1));
    }

    [Fact]
    public async Task A_server_that_fails_every_request_gets_three_attempts_5_s_apart_and_the_batch_is_dropped()
    {
        await Restart(SdkFixture.DefaultConfig, "--fail-rate", "1");
        // A second server, without a fail rate, takes over once the first batch has begun its
        // attempts.
        await using var accepting = await LogServer.StartAsync();
        _f.Start();
        _f.Run(3.1);
        // The timer sends the heartbeat queued at 10 s on the very frame of the third attempt, and a failure line
        // does not say which request failed: later batches go to a server that accepts them, so every failure is
        // the first batch's.
        SdkFixture.UseEndpoints(accepting.TrackUrl, null);
        // long enough for a fourth and a fifth attempt, short of the heartbeat at 30 s
        _f.Run(25 - 3.1);

        var attempts = _f.Log.Starting("fx: http request failed").Select(l => l.GameTime).ToArray();
        Assert.Equal(3, attempts.Length);
        // The single "sent" line shows that retries do not log one of their own, and the first
        // failure falls at the same game time.
        Assert.Equal(Assert.Single(BatchesSent()).GameTime, attempts[0]);
        // A wait can only end on a frame, so it may overrun 5 s by up to one frame. The attempts
        // fall at about 3, 8 and 13 s.
        Assert.InRange(attempts[1] - attempts[0], 5, 5 + _f.Frame);
        Assert.InRange(attempts[2] - attempts[1], 5, 5 + _f.Frame);
        // The batch is given up at the moment the third attempt fails, with no further wait.
        Assert.Equal(attempts[2], Assert.Single(_f.Log.Starting("ss:send log fail")).GameTime);
        // every attempt reached the server and was failed there
        Assert.Equal(3, _server.Counter("failed"));
        Assert.Empty(_server.Records());

        // the dropped records are not queued again: only the heartbeat queued meanwhile follows
        var later = accepting.Records();
        Assert.Equal(["heartbeat"], later.Select(r => r["ev"]));
        Assert.Equal("10", later[0].Parameter("passTime"));
    }

    [Fact]
    public void Records_logged_before_start_up_arrive_after_it_in_the_order_they_were_queued()
    {
        // The host is made by hand so that records can be logged before the engine takes its first
        // step; game_start therefore comes after them in the queue.
        var korvex = Korvex.CreateHost();
        korvex.Log("early_1");
        korvex.Log(new KorvexLogItem("early_2", [new("k", "v")]));
        korvex.Log("early_3", null);

        _f.Step();
        _f.Run(3.1);

        var records = _server.Records();
        Assert.Equal(["early_1", "early_2", "early_3", "game_start", "heartbeat"], records.Select(r => r["ev"]));
        Assert.Equal(["0", "1", "2", "3", "4"], records.Select(r => r["logIndex"]));
        // A record logged without parameters still has a value, the empty JSON object.
        Assert.Equal("{}", records[0]["value"]);
        Assert.Equal("{\"k\":\"v\"}", records[1]["value"]);
        // early records get the device fields too, since those are added when the batch is built
        Assert.All(records, r => Assert.Equal(SystemInfo.DeviceUniqueIdentifier, r["deviceId"]));
    }

    [Fact]
    public async Task With_chn_the_first_upload_goes_to_the_mainland_endpoint()
    {
        await using var mainland = await LogServer.StartAsync();
        await Restart("""{"gameName":"brightmatch","chn":true}""");
        // This must follow Restart, which sets the mainland endpoint to null.
        SdkFixture.UseEndpoints(_server.TrackUrl, mainland.TrackUrl);

        _f.Start();
        _f.Run(3.1);

        Assert.Empty(_server.Records());
        Assert.Equal(["game_start", "heartbeat"], mainland.Records().Select(r => r["ev"]));
        Assert.Contains("set to upload log to chn", _f.Log.Messages);
    }

    [Fact]
    public void With_no_endpoint_records_wait_in_the_queue_and_go_once_one_is_set()
    {
        // Takes away the endpoint that InitializeAsync has set.
        SdkFixture.UseEndpoints(null, null);
        _f.Start();
        _f.Run(10.5);
        // The three are game_start and the heartbeats of 0 s and 10 s.
        Assert.Equal(3, KorvexAnalytics.Instance.Count);
        // One line covers the whole wait; it is not repeated while the records stay queued.
        Assert.Single(_f.Log.Starting("no log endpoint is set"));

        SdkFixture.UseEndpoints(_server.TrackUrl, null);
        // 5.1 s spans one full upload interval, and the run ends near 15.6 s, well before the
        // heartbeat of 30 s could join the queue.
        _f.Run(5.1);
        Assert.Equal(["game_start", "heartbeat", "heartbeat"], _server.Records().Select(r => r["ev"]));
        Assert.Equal(0, KorvexAnalytics.Instance.Count);
    }

    [Fact]
    public void A_purchase_record_lists_its_parameters_in_order_with_the_price_as_invariant_decimal_text()
    {
        var korvex = _f.Start();
        var culture = CultureInfo.CurrentCulture;
        // German text uses a decimal comma, so a price formatted with the current culture would
        // come out as "0,99" and fail the test.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            korvex.LogPaySuccess("store", "t-1", "gems_100", "2026-01-02", 0.99m, "0,99 €", "EUR");
        }
        finally
        {
            // Restored even if the call throws, so that code running later in this context does
            // not inherit the German culture.
            CultureInfo.CurrentCulture = culture;
        }
        _f.Run(3.1);

        var purchase = _server.Records().Single(r => r["ev"] == "pay_success");
        // The record's order is not that of the arguments: currency comes before priceString, and
        // the price is last.
        Assert.Equal(["store", "transactionID", "productID", "purchaseDate", "currency", "priceString", "price"],
            purchase.Parameters.Select(p => p.Key));
        Assert.Equal("0.99", purchase.Parameter("price"));
        Assert.Equal("0,99 €", purchase.Parameter("priceString"));
    }
}
