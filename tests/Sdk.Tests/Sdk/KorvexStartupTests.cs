/*
 * Starts the SDK through SdkFixture with a chosen configuration file and reads the log as a trace
 * of the steps taken. The configuration goes from the file through an optional loader hook to
 * Korvex.config; if null comes out, the SDK stays dormant and hasInit stays false. Tests that need
 * another file call Restart first, then set endpoints or the hook, and then call Start, since
 * these settings are used during start-up. SDK state is static, and the last test checks that
 * StaticState.ResetAll clears it.
 */
using Brightmatch.Platform;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>Start-up without a log service: the order of its steps, a missing configuration, the hook, duplicates.</summary>
[Collection(EngineCollection.Name)]
public sealed class KorvexStartupTests : IDisposable
{
    private const string NoConfig = "Korvex fail to get any config from file or code";

    private SdkFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Null stands for a missing file and an empty text for an empty one. The old fixture is
    /// disposed before the new one is made, because both work on the same static SDK state.
    /// </summary>
    private void Restart(string? config)
    {
        _f.Dispose();
        _f = new SdkFixture(config);
    }

    [Fact]
    public void Start_up_runs_its_steps_in_order_and_then_runs_every_frame()
    {
        var korvex = _f.Start();

        // The whole log is compared, so a line that is added, lost or moved fails the test. The
        // "ss:" lines appear because the default configuration turns debug on.
        Assert.Equal(
        [
            "Korvex load config success from file ",
            "config load finish and callback",
            "init sdk with v0.2.0 v0.0.3-tracker global-v5.6.8",
            "ss:init sdk with v0.2.0config[ brightmatch tr: alt: st:-desktop storeid: mediation:[   ] banenr:[530,88] " +
                "chn: False] adtag:  debug:True ]",
            "ss:skip init mediation",
            "find error! no tracker key has set",
            "add InternalObject auto",
            "try to add tracker script",
            "tracker: started without an app token (sandbox)",
            "tracker: asking for the attribution, answer in 600 s",
            "ss:try to load all ad",
        ], _f.Log.Messages);
        Assert.True(korvex.hasInit);
        Assert.True(KorvexBase.debug);
        Assert.Equal("brightmatch", Korvex.config!.gameName);
        Assert.NotNull(korvex.GetComponent<MainThreadDispatcher>());
        // The two records are "game_start" and the first heartbeat.
        Assert.Equal(2, KorvexAnalytics.Instance.Count);
        Assert.Null(korvex.GetAttributionInfo());
    }

    [Fact]
    public void With_chn_the_mainland_endpoint_is_chosen_before_the_version_line()
    {
        Restart("""{"chn":true}""");
        SdkFixture.UseEndpoints("https://logs.example.com/logstores/sdklog/track", "https://logs.example.cn/logstores/sdklog/track");

        _f.Start();

        var lines = _f.Log.Messages.ToList();
        // The + 1 demands that the lines follow each other directly. A missing line has index -1
        // and cannot pass, since the left side is then at least 0.
        Assert.Equal(lines.IndexOf("config load finish and callback") + 1, lines.IndexOf("set to upload log to chn"));
        Assert.Equal(lines.IndexOf("set to upload log to chn") + 1, lines.FindIndex(l => l.StartsWith("init sdk with", StringComparison.Ordinal)));
        Assert.Equal("https://logs.example.cn/logstores/sdklog/track", KorvexAnalytics.Instance.postUrl);
    }

    [Fact]
    public void Without_debug_no_ss_line_is_written_but_the_always_lines_are()
    {
        // The file has no "debug" key, and the switch is off by default.
        Restart("""{"gameName":"brightmatch"}""");

        _f.Start();
        _f.Run(35);

        Assert.DoesNotContain(_f.Log.Messages, m => m.StartsWith("ss:", StringComparison.Ordinal));
        Assert.Contains("init sdk with v0.2.0 v0.0.3-tracker global-v5.6.8", _f.Log.Messages);
    }

    /// <summary>
    /// The cases are a missing file, an empty one, JSON that is not an object, and a known key with
    /// the wrong type.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot read packaged asset")]
    [InlineData("", "Korvex fail to read config file")]
    [InlineData("[]", "get config from file getting unknow error")]
    [InlineData("""{"debug":"yes"}""", "get config from file getting unknow error")]
    public void Without_a_configuration_the_sdk_stays_dormant_and_queued_records_stay_queued(string? file, string reason)
    {
        Restart(file);
        // With an allowed address set, a missing upload cannot be put down to a missing endpoint.
        SdkFixture.UseEndpoints("http://127.0.0.1:9/logstores/sdklog/track", null);

        var korvex = _f.Start();
        korvex.Log("waiting");
        // Twenty seconds is well beyond the 3 s send cool-down and the 10 s heartbeat interval, so
        // a running SDK would have tried to upload and added records.
        _f.Run(20);

        Assert.Contains(_f.Log.Messages, m => m.StartsWith(reason, StringComparison.Ordinal));
        // The message is still the last line after the run, so the dormant SDK logs nothing more.
        Assert.Equal(NoConfig, _f.Log.Messages[^1]);
        Assert.False(korvex.hasInit);
        Assert.Null(Korvex.config);
        Assert.Null(korvex.GetStaticInfo());
        // The one record is "waiting": neither "game_start" nor a heartbeat has joined it.
        Assert.Equal(1, KorvexAnalytics.Instance.Count);
        Assert.Equal(0, KorvexBase.RequestsInFlight);
    }

    [Fact]
    public void The_hook_sees_null_for_an_unusable_file_and_its_configuration_starts_the_sdk()
    {
        Restart("""{"bannerWidth":"wide"}""");
        var seen = new List<KorvexConfig?>();
        var fromCode = new KorvexConfig("from-code", null, null, null, null, "", null, null, null, null, null, 300, 50,
            false, "tag", false);
        // Setting a loader again replaces the earlier one; this one would throw if it were still
        // called.
        KorvexConfig.SetKorvexConfigLoader(c => throw new InvalidOperationException("replaced before start-up"));
        KorvexConfig.SetKorvexConfigLoader(c =>
        {
            seen.Add(c);
            return fromCode;
        });

        var korvex = _f.Start();

        // One null in the list means the hook ran once and was given the failed parse result.
        Assert.Equal([null], seen);
        Assert.Same(fromCode, Korvex.config);
        Assert.True(korvex.hasInit);
        var lines = _f.Log.Messages.ToList();
        Assert.True(lines.IndexOf("Korvex run config loader") < lines.IndexOf("config load finish and callback"));
        Assert.Equal("from-code", korvex.GetStaticInfo()!.gameName);
    }

    [Fact]
    public void A_hook_that_returns_null_leaves_the_sdk_dormant_despite_a_good_file()
    {
        KorvexConfig.SetKorvexConfigLoader(_ => null);

        var korvex = _f.Start();

        // The file was parsed without error, so the null can only come from the hook: its result
        // replaces the file's configuration.
        Assert.Contains("Korvex load config success from file ", _f.Log.Messages);
        Assert.Equal(NoConfig, _f.Log.Messages[^1]);
        Assert.False(korvex.hasInit);
    }

    [Fact]
    public void A_second_sdk_object_in_a_later_scene_is_destroyed_and_the_first_keeps_running_alone()
    {
        // Each load of "main" creates a host, so going back to it from "game" brings up a second
        // one beside the first.
        SceneManager.Register("main", () => Korvex.CreateHost());
        SceneManager.Register("game", () => new GameObject("board"));
        SceneManager.LoadScene("main");
        _f.Step();
        _f.Step();
        var first = Korvex.instance!;
        Assert.True(first.hasInit);

        SceneManager.LoadScene("game");
        _f.Step();
        SceneManager.LoadScene("main");
        _f.Step();
        _f.Step();

        Assert.Same(first, Korvex.instance);
        // The newcomer is gone, and it left neither a second init line nor a second dispatcher on
        // the first host.
        Assert.Single(_f.Engine.Engine.Roots, r => r.Name == Korvex.HOST_NAME);
        Assert.Single(_f.Log.Messages, m => m.StartsWith("init sdk with", StringComparison.Ordinal));
        Assert.Single(first.GameObject.GetComponents<MainThreadDispatcher>());
        // one "game_start" and one heartbeat schedule: at 10.5 s, two heartbeats
        _f.Run(10.5);
        // One "game_start" plus heartbeats at the start and at 10 s make 3; a second schedule
        // would add more.
        Assert.Equal(3, KorvexAnalytics.Instance.Count);
    }

    [Fact]
    public void The_resets_leave_every_sdk_value_at_its_default()
    {
        // Endpoints, hook, start-up and four seconds of running first move the values away from
        // their defaults, so that the reset has something to undo.
        SdkFixture.UseEndpoints("https://logs.example.com/track", null);
        KorvexConfig.SetKorvexConfigLoader(c => c);
        _f.Start();
        _f.Run(4);

        StaticState.ResetAll();

        Assert.Null(Korvex.instance);
        Assert.Null(Korvex.config);
        Assert.False(KorvexBase.debug);
        Assert.Equal(0, KorvexBase.RequestsInFlight);
        Assert.Null(KorvexConfig.configLoader);
        Assert.Null(KorvexConfig.configCallback);
        Assert.Null(KorvexEndpoints.PostUrl);
        Assert.Equal(0, KorvexAnalytics.Instance.Count);
        Assert.Equal(3f, KorvexAnalytics.Instance.sendCoolDown);
        Assert.Equal(10, KorvexHeartbeat.Instance.nextInterval);
        Assert.Null(KorvexHeartbeat.Instance.mono);
        // Start-up has already used up numbers, so 0 shows that the numbering begins again.
        Assert.Equal(0, KorvexLogItem.GetIndex());
    }
}
