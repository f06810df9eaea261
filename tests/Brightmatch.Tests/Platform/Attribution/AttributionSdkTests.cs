/*
 * Follows an answer from the settings text to the callback. StartWithReceiver loads the settings,
 * makes the receiver object, registers a callback that fills _heard and starts the SDK; Answer
 * waits until the answer is queued and steps the frame that delivers it. The SDK keeps static
 * state, so a second start within one test needs a Reset first. Long delays of 600 s keep an
 * answer from coming before a test asks for it.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Attribution;

/// <summary>The simulated attribution SDK: its answer from the settings, delivered through the receiver object on
/// the frame thread, and the device id it gives the install.</summary>
[Collection(EngineCollection.Name)]
public sealed class AttributionSdkTests : IDisposable
{
    private readonly EngineFixture _f = new();
    /// <summary>
    /// Keeps the thread id with each record, so a test can tell that the callback ran on the thread
    /// that steps the frames.
    /// </summary>
    private readonly List<(AttributionRecord Record, int Thread)> _heard = [];

    public void Dispose() => _f.Dispose();

    private string IdPath => Path.Combine(_f.DataPath, AttributionSdk.DeviceIdFile);

    /// <summary>
    /// The settings text goes in unquoted as the value of "attribution", so a test can pass
    /// something other than an object; null leaves the key out. The receiver name changes only the
    /// object: the callback stays aimed at "InternalObject", so another name leaves the answer with
    /// nobody to take it.
    /// </summary>
    private void StartWithReceiver(string? settings, string receiverName = "InternalObject")
    {
        SettingsFile.LoadText(settings is null ? "{}" : $$"""{"attribution":{{settings}}}""");
        new GameObject(receiverName).AddComponent<AttributionReceiver>();
        var config = new AttributionConfig("token", AttributionEnvironment.Sandbox);
        config.SetAttributionChangedDelegate(r => _heard.Add((r, Environment.CurrentManagedThreadId)), "InternalObject");
        AttributionSdk.Start(config);
    }

    /// <summary>Waits (in real time) until the answer is queued for the frame thread, then runs the frame that
    /// delivers it; <paramref name="now"/> cuts the SDK's delay short.</summary>
    private void Answer(bool now = true)
    {
        if (now)
            AttributionSdk.AnswerNow();
        EngineFixture.WaitForAttribution();
        _f.Step();
    }

    [Fact]
    public void The_answer_holds_the_settings_and_reaches_the_callback_on_the_frame_thread()
    {
        StartWithReceiver("""{"network":"Pebblecast Ads","campaign":"spring","adgroup":"g7","creative":"gems-30s","delaySeconds":600}""");
        _f.Step();
        Assert.Empty(_heard);

        Answer();

        Assert.Equal([(new AttributionRecord("Pebblecast Ads", "spring", "g7", "gems-30s"), Environment.CurrentManagedThreadId)], _heard);
    }

    [Fact]
    public void A_short_delay_answers_on_its_own()
    {
        StartWithReceiver("""{"delaySeconds":0.05}""");

        Answer(now: false);

        // Keys left out of the settings fall back to "Organic" for the network and to empty text
        // for the rest.
        Assert.Equal(new AttributionRecord("Organic", "", "", ""), Assert.Single(_heard).Record);
    }

    [Fact]
    public void On_a_simulated_clock_the_answer_waits_for_the_engine_s_seconds_not_the_wall_clock_s()
    {
        // This second fixture brings its own engine and clock, so the frames have to be run on it
        // and not on _f.
        using var simulated = new EngineFixture(simulatedClock: true);
        SettingsFile.LoadText("""{"attribution":{"network":"Pebblecast Ads","delaySeconds":600}}""");
        new GameObject("InternalObject").AddComponent<AttributionReceiver>();
        var config = new AttributionConfig("token", AttributionEnvironment.Sandbox);
        config.SetAttributionChangedDelegate(r => _heard.Add((r, Environment.CurrentManagedThreadId)), "InternalObject");
        AttributionSdk.Start(config);

        // 599.5 simulated seconds fall short of the 600 s delay, and the real wait after them
        // gives a premature answer time to show up. The next 0.6 s bring the total to 600.1 s.
        simulated.Run(599.5f);
        Assert.False(EngineFixture.WaitForAttribution(realSeconds: 0.2));
        simulated.Run(0.6f);
        Assert.True(EngineFixture.WaitForAttribution(realSeconds: 10), "no answer once the simulated delay was over");
        simulated.Step();
        Assert.Equal("Pebblecast Ads", Assert.Single(_heard).Record.Network);
    }

    /// <summary>
    /// The cases are no settings at all, a network of the wrong type, a null network, a negative
    /// delay, and plain text in place of an object.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"network":5}""")]
    [InlineData("""{"network":null}""")]
    [InlineData("""{"delaySeconds":-1}""")]
    [InlineData("\"Pebblecast Ads\"")]
    public void Missing_or_bad_settings_give_an_organic_install_and_bad_ones_a_log_line(string? settings)
    {
        StartWithReceiver(settings);

        Answer();

        Assert.Equal("Organic", Assert.Single(_heard).Record.Network);
        // Having no settings is normal and logs no error; each of the bad values must log one.
        Assert.Equal(settings is not null, _f.Log.Lines.Any(l => l.Level == LogLevel.Error && l.Message.Contains("\"attribution\"")));
    }

    [Fact]
    public void The_device_id_comes_with_the_first_answer_and_is_kept_for_later_starts()
    {
        StartWithReceiver("""{"delaySeconds":600}""");
        Assert.Null(AttributionSdk.GetAdid());

        Answer();

        var id = AttributionSdk.GetAdid();
        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, File.ReadAllText(IdPath));
        // No temporary file may be left beside the stored id.
        Assert.False(File.Exists(IdPath + ".tmp"));

        // Reset allows the second start. The id is then there before any new answer, unlike after
        // the first start. The first receiver object was not destroyed, so the new one goes by
        // another name.
        AttributionSdk.Reset();
        StartWithReceiver("""{"delaySeconds":600}""", "Other");
        Assert.Equal(id, AttributionSdk.GetAdid());
    }

    [Fact]
    public void A_second_start_is_refused_and_a_missing_receiver_is_a_log_line()
    {
        StartWithReceiver("""{"delaySeconds":600}""", "NotTheReceiver");
        AttributionSdk.Start(new AttributionConfig("token", AttributionEnvironment.Production));

        Answer();

        Assert.Empty(_heard);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message == "tracker: already started");
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'InternalObject'"));
    }

    /// <summary>
    /// The first text is not JSON. The second is well formed, but its escape is half of a surrogate
    /// pair, which cannot be turned into a string.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"Network\":\"\\ud800\"}")]
    public void An_answer_that_cannot_be_read_is_a_log_line(string answer)
    {
        StartWithReceiver("""{"delaySeconds":600}""");

        // Sent straight through the bridge, past the SDK, whose own answer is still 600 s away.
        NativeBridge.Send("InternalObject", AttributionReceiver.AttributionMethod, answer);
        _f.Step();

        Assert.Empty(_heard);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("tracker: an attribution answer cannot be read"));
    }

    [Fact]
    public void A_reset_ends_a_waiting_start_without_an_answer()
    {
        StartWithReceiver("""{"delaySeconds":600}""");

        AttributionSdk.Reset();
        // Nothing is left to hurry along, but the frame is still run so that an answer queued
        // despite the reset would be heard.
        Answer(now: false);

        Assert.Equal(0, AttributionSdk.DeliveriesInFlight);
        Assert.Empty(_heard);
        Assert.Null(AttributionSdk.GetAdid());
        Assert.False(File.Exists(IdPath));
    }
}
