/*
 * Follows an attribution record from the tracker or from stored preferences to the game's listener
 * and the "attr_on" analytics event. Each test prepares settings and any earlier run's data,
 * registers the listener before or after Start, and lets DeliverAttribution bring the tracker's
 * answer. Whichever record is available first once a listener exists is served, and that happens
 * once; later deliveries only update what is stored. What the game heard collects in _heard, and
 * events are read from the analytics queue. That order of setup, Listen, Start and delivery
 * decides the outcome, so moving a call changes what a test proves.
 */
using System.Text.Json;
using Brightmatch.Platform;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>Attribution at start-up: the first delivery, the stored record of an earlier run, one callback and one
/// "attr_on" per process, the receiver object and the tracker's configuration.</summary>
[Collection(EngineCollection.Name)]
public sealed class TrackerHelperTests : IDisposable
{
    /// <summary>
    /// Holds a tracker key, unlike SdkFixture.DefaultConfig, so start-up does not log the
    /// missing-key error.
    /// </summary>
    private const string PaidConfig = """{"gameName":"brightmatch","androidTrackerAppkey":"bm-tracker","debug":true}""";
    /// <summary>
    /// The tracker's answer spells its key "creative", while the stored record and the event
    /// parameters use "createive". Both spellings are data formats and must stay as they are.
    /// </summary>
    private const string PaidAnswer = """{"network":"Pebblecast Ads","campaign":"spring","adgroup":"g7","creative":"gems-30s"}""";
    private const string StoredId = "6f0c1a52-5a4b-4bd6-9a61-3f2d4f0f7b21";

    /// <summary>
    /// Not readonly, because some tests dispose it and start again with another configuration;
    /// Dispose then cleans up the latest one.
    /// </summary>
    private SdkFixture _f = new(PaidConfig);
    private readonly List<AttributionInfo?> _heard = [];

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Every call registers the same list, so a record served twice would show up as two entries.
    /// </summary>
    private void Listen() => AttributionHelper.GetInstance().SetAttributionInfoListener(_heard.Add);

    private static KorvexLogItem[] Queued(string ev) =>
        KorvexAnalytics.Instance.Waiting.Where(r => r.Fields["ev"] == ev).ToArray();

    private static string[] QueuedEvents() => KorvexAnalytics.Instance.Waiting.Select(r => r.Fields["ev"]).ToArray();

    private static List<KeyValuePair<string, string>> Parameters(KorvexLogItem record)
    {
        // The document is disposed on return, so the pairs are copied into a list first; a lazy
        // query would read it too late. The order is kept because tests compare it.
        using var value = JsonDocument.Parse(record.Fields["value"]);
        return value.RootElement.EnumerateObject().Select(p => KeyValuePair.Create(p.Name, p.Value.GetString()!)).ToList();
    }

    /// <summary>What an earlier run left behind: a stored record and the tracker's device id.</summary>
    private void LeaveEarlierRun(string storedRecord)
    {
        // Both parts must be in place before Start, which reads them. The device id is a file of
        // its own, and its folder may not exist yet.
        Preferences.SetString(TrackerHelper.SAVE_ATTR_KEY, storedRecord);
        Directory.CreateDirectory(_f.Engine.DataPath);
        File.WriteAllText(Path.Combine(_f.Engine.DataPath, AttributionSdk.DeviceIdFile), StoredId);
    }

    [Fact]
    public void On_a_first_start_the_game_hears_the_first_delivery_with_attr_on_carrying_the_new_device_id()
    {
        SdkFixture.UseAttribution(PaidAnswer);
        Listen();
        _f.Start();
        // Start-up alone yields neither a record nor a device id, and the two queued events show
        // that the SDK did not wait for the tracker before reporting the game start.
        Assert.Empty(_heard);
        Assert.Null(AttributionHelper.GetInstance().GetAttributionDeviceId());
        Assert.Equal(["game_start", "heartbeat"], QueuedEvents());

        _f.DeliverAttribution();

        Assert.Equal(new AttributionInfo("Pebblecast Ads", "spring", "g7", "gems-30s"), Assert.Single(_heard));
        var deviceId = AttributionHelper.GetInstance().GetAttributionDeviceId();
        Assert.True(Guid.TryParse(deviceId, out _));
        // Compares names, values and order together, so adding or moving a parameter of "attr_on"
        // breaks this check. The device id is generated at run time and is therefore taken from
        // the helper.
        Assert.Equal(
        [
            new("attr_name", "tracker"),
            new("attr_version", "v0.0.3-tracker"),
            new("attr_id", deviceId!),
            new("network", "Pebblecast Ads"),
            new("campaign", "spring"),
            new("adgroup", "g7"),
            new("createive", "gems-30s"),
        ], Parameters(Assert.Single(Queued(KorvexEvent.ATTR_ON))));
        Assert.True(AttributionHelper.GetInstance().hasCall);
    }

    [Fact]
    public void A_delivery_is_stored_by_the_per_frame_update_and_kept_in_the_preferences_file()
    {
        SdkFixture.UseAttribution(PaidAnswer);
        _f.Start();

        _f.DeliverAttribution();

        const string json = """{"network":"Pebblecast Ads","campaign":"spring","adgroup":"g7","createive":"gems-30s"}""";
        var lines = _f.Log.Messages.ToList();
        var delivered = lines.IndexOf("ss:get Attribution from tracker" + json);
        // Requires the delivery line to exist and to come before the save line. If either is
        // missing its index is -1, and the range check fails.
        Assert.InRange(delivered, 0, lines.IndexOf("ss:save tracker json in update " + json) - 1);
        // The key is written out instead of using SAVE_ATTR_KEY, so renaming the constant's value,
        // which would orphan records already stored, fails here.
        Assert.Equal(json, Preferences.GetString("KORVEX_ATTRINFO"));
        // Reads the file itself, which shows that the record is already on disk and not just in
        // memory.
        using (var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_f.Engine.DataPath, "prefs.json"))))
            Assert.Equal(json, file.RootElement.GetProperty("KORVEX_ATTRINFO").GetProperty("text").GetString());
        // served without a game callback: nothing is queued, and a listener registered now hears the record at once
        Assert.Empty(Queued(KorvexEvent.ATTR_ON));
        Listen();
        Assert.Single(_heard);
    }

    [Fact]
    public void On_a_later_start_the_stored_record_is_heard_during_start_up_before_game_start_and_a_new_delivery_only_restores()
    {
        // The stored network differs from the one the tracker will deliver, so each check can tell
        // which record it sees.
        LeaveEarlierRun("""{"network":"Organic","campaign":"","adgroup":"","createive":""}""");
        SdkFixture.UseAttribution(PaidAnswer);
        Listen();

        _f.Start();

        Assert.Equal(new AttributionInfo("Organic", "", "", ""), Assert.Single(_heard));
        // "attr_on" leads the queue because the stored record is served during start-up, before
        // the game start is reported.
        Assert.Equal(["attr_on", "game_start", "heartbeat"], QueuedEvents());
        Assert.Contains(new KeyValuePair<string, string>("attr_id", StoredId), Parameters(Queued(KorvexEvent.ATTR_ON)[0]));
        Assert.Equal(StoredId, Korvex.instance!.GetStaticInfo()!.attrid);
        Assert.Contains("ss:get Attribution from tracker local save " +
            """{"network":"Organic","campaign":"","adgroup":"","createive":""}""", _f.Log.Messages);

        _f.DeliverAttribution();

        // The single callback has been spent on the stored record. The delivery still replaces the
        // record in memory and in preferences, ready for the next run, while the device id stays
        // the stored one.
        Assert.Single(_heard);
        Assert.Single(Queued(KorvexEvent.ATTR_ON));
        Assert.Equal("Pebblecast Ads", AttributionHelper.GetInstance().GetAttributionInfo()!.network);
        Assert.StartsWith("""{"network":"Pebblecast Ads",""", Preferences.GetString("KORVEX_ATTRINFO"));
        Assert.Equal(StoredId, AttributionHelper.GetInstance().GetAttributionDeviceId());
    }

    [Fact]
    public void A_listener_registered_after_start_up_hears_the_stored_record_then_and_a_second_registration_hears_nothing()
    {
        LeaveEarlierRun("""{"network":"Quillmark Media","campaign":"c","adgroup":"a","createive":"v"}""");
        _f.Start();
        Assert.Empty(Queued(KorvexEvent.ATTR_ON));

        Listen();
        // The first registration already served the record, so this one adds nothing to _heard and
        // queues no second event.
        Listen();

        Assert.Equal("Quillmark Media", Assert.Single(_heard)!.network);
        Assert.Single(Queued(KorvexEvent.ATTR_ON));
    }

    /// <summary>
    /// Empty text is a value and stays empty. A missing network and one of the wrong type, such as
    /// the number 7, both become "unknow", and the remaining fields are still read.
    /// </summary>
    [Theory]
    [InlineData("""{"network":"","campaign":"","adgroup":"","createive":""}""", "", "")]
    [InlineData("""{"campaign":"x"}""", "unknow", "x")]
    [InlineData("""{"network":7,"campaign":"x"}""", "unknow", "x")]
    public void A_stored_record_reads_empty_text_as_empty_and_a_missing_key_as_unknow(string stored, string network, string campaign)
    {
        LeaveEarlierRun(stored);
        Listen();
        _f.Start();

        var heard = Assert.Single(_heard)!;
        Assert.Equal(network, heard.network);
        Assert.Equal(campaign, heard.campaign);
    }

    /// <summary>
    /// Three ways to fail: text that is not JSON, JSON that is an array and not an object, and a
    /// lone surrogate escape, which parses but cannot be converted to a string.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"network\":\"\\ud800\"}")]
    public void A_stored_text_that_is_no_record_is_logged_and_the_game_waits_for_the_trackers_delivery(string stored)
    {
        LeaveEarlierRun(stored);
        SdkFixture.UseAttribution(PaidAnswer);
        Listen();
        _f.Start();
        Assert.Empty(_heard);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("stored attribution"));

        _f.DeliverAttribution();

        // The bad record did not use up the single callback, so the tracker's delivery is still
        // heard.
        Assert.Equal("Pebblecast Ads", Assert.Single(_heard)!.network);
    }

    [Fact]
    public void Start_up_adds_the_receiver_under_the_sdk_object_or_uses_the_one_it_finds()
    {
        _f.Start();
        var receiver = Korvex.instance!.Transform.Find(TrackerHelper.RECEIVER_NAME);
        Assert.NotNull(receiver!.GameObject.GetComponent<AttributionReceiver>());
        var lines = _f.Log.Messages.ToList();
        // The two lines must be adjacent: the script is added straight after its object is
        // created.
        Assert.Equal(lines.IndexOf("add InternalObject auto") + 1, lines.IndexOf("try to add tracker script"));

        _f.Dispose();
        _f = new SdkFixture(PaidConfig);
        // CreateHost does not run a frame, so the receiver can be put under the object before the
        // SDK starts in the Step below and looks for it.
        var korvex = Korvex.CreateHost();
        GameObject.Create(TrackerHelper.RECEIVER_NAME, korvex.Transform).AddComponent<AttributionReceiver>();
        _f.Step();

        Assert.Contains("find InternalObject auto", _f.Log.Messages);
        Assert.Contains("tracker has added", _f.Log.Messages);
        // Exactly one receiver shows that start-up used the existing component and did not add a
        // second.
        Assert.Single(korvex.Transform.Child("InternalObject").GameObject.GetComponents<AttributionReceiver>());
    }

    [Theory]
    [InlineData(true, "tracker: started (sandbox)", true)]
    [InlineData(false, "tracker: started (production)", false)]
    public void The_tracker_runs_in_the_sandbox_and_verbose_with_debug_and_in_production_otherwise(bool debug, string started, bool verbose)
    {
        _f.Dispose();
        _f = new SdkFixture($$"""{"androidTrackerAppkey":"bm-tracker","debug":{{(debug ? "true" : "false")}}}""");
        _f.Start();

        Assert.Contains(started, _f.Log.Messages);
        // The "tracker: asking" lines are written only in verbose mode, so their presence stands
        // for the log level.
        Assert.Equal(verbose, _f.Log.Messages.Any(m => m.StartsWith("tracker: asking", StringComparison.Ordinal)));
        Assert.DoesNotContain("find error! no tracker key has set", _f.Log.Messages);
    }

    [Fact]
    public void Without_a_tracker_key_the_error_is_logged_and_the_tracker_starts_all_the_same()
    {
        _f.Dispose();
        // The default configuration has no tracker key.
        _f = new SdkFixture();
        SdkFixture.UseAttribution("""{"delaySeconds":600}""");
        Listen();
        _f.Start();
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message == "find error! no tracker key has set");

        _f.DeliverAttribution();

        // The attribution settings name no network, and the tracker then answers "Organic"; the
        // missing key does not block the delivery.
        Assert.Equal("Organic", Assert.Single(_heard)!.network);
    }

    [Fact]
    public void The_editor_callback_serves_a_record_of_editor_texts_once()
    {
        Listen();
        // Start is never called here: the editor path serves its record without the SDK object or
        // the tracker, and still obeys the rule of one callback.
        AttributionHelper.GetInstance().EditorCallBack();
        AttributionHelper.GetInstance().EditorCallBack();

        Assert.Equal(new AttributionInfo("editor", "editor", "editor", "editor"), Assert.Single(_heard));
        Assert.Single(Queued(KorvexEvent.ATTR_ON));
    }
}
