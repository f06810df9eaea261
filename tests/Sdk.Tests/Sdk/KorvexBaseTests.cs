/*
 * Checks the static helpers of KorvexBase: debug logging, timestamps, delayed calls and asset
 * reading, plus the timing of the advert load pass. Time comes from two sources that the tests
 * steer separately: game time through Time.TimeScale and Run, and the device clock through
 * DeviceClock.Source. Asset texts arrive through a callback that appends to _texts.
 */
using Brightmatch.Platform;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

[Collection(EngineCollection.Name)]
public sealed class KorvexBaseTests : HostedTest
{
    private readonly List<string> _texts = [];

    /// <summary>
    /// Stands still until a test sets UtcNow, so running frames does not move the device clock.
    /// </summary>
    private sealed class FixedClock(DateTime utcNow) : IDateTimeSource
    {
        public DateTime UtcNow { get; set; } = utcNow;
        public TimeZoneInfo TimeZone => TimeZoneInfo.Utc;
    }

    [Fact]
    public void The_debug_lines_carry_the_prefix_and_are_written_only_when_debug_is_on()
    {
        KorvexBase.Log("hidden");
        KorvexBase.debug = true;
        KorvexBase.Log("shown");
        KorvexBase.Log("with exception", new InvalidOperationException("boom"));

        Assert.Equal("ss:shown", F.Log.Messages[0]);
        Assert.Equal("ss:with exception", F.Log.Messages[1]);
        Assert.Contains("boom", F.Log.Messages[2]);
        Assert.Equal(LogLevel.Exception, F.Log.Lines[2].Level);
        // An exception adds a line of its own after the message, so two shown calls make three
        // lines and the hidden call none.
        Assert.Equal(3, F.Log.Lines.Count);
    }

    [Fact]
    public void The_timestamp_is_whole_utc_seconds_from_the_device_clock()
    {
        DeviceClock.Source = new FixedClock(new DateTime(2026, 1, 2, 3, 4, 5, 999, DateTimeKind.Utc));

        // The 999 milliseconds are cut off; rounding would give 1767323046.
        Assert.Equal(1767323045, KorvexBase.GetTimestamp());
    }

    [Fact]
    public void A_delayed_call_counts_game_time()
    {
        var calls = 0;
        KorvexBase.DelayRun(Host, 2, () => calls++);
        Time.TimeScale = 0.5f;
        // At half speed 3.9 s make 1.95 s of game time, just short of 2; the next 0.2 s bring it
        // to 2.05.
        F.Run(3.9);
        Assert.Equal(0, calls);

        F.Run(0.2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_local_asset_is_read_at_once_and_a_missing_one_reads_as_empty_text_with_a_warning()
    {
        Host.StartCoroutine(KorvexBase.ReadStreamAssetsFile(KorvexConfig.fileName, _texts.Add));
        Host.StartCoroutine(KorvexBase.ReadStreamAssetsFile("missing.json", _texts.Add));

        // No frame has run since the coroutines started, so a local read must finish within
        // StartCoroutine.
        Assert.Equal([SdkFixture.DefaultConfig, ""], _texts);
        Assert.Contains(F.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("missing.json"));
    }

    [Fact]
    public void An_asset_folder_given_as_an_address_is_fetched_and_a_failed_fetch_reads_as_empty_text()
    {
        Host.StartCoroutine(KorvexBase.ReadStreamAssetsFile(Server.BaseUrl + "/vopa/sanxiaoGame/", "version.json", _texts.Add));
        Host.StartCoroutine(KorvexBase.ReadStreamAssetsFile(Server.BaseUrl + "/assets", KorvexConfig.fileName, _texts.Add));
        Assert.Empty(_texts);

        F.Settle();

        Assert.Equal(2, _texts.Count);
        // The two fetches may finish in either order, so the texts are looked up without regard to
        // position.
        Assert.Contains("""{"showMoney":false}""", _texts);
        Assert.Contains("", _texts);
    }

    [Fact]
    public void The_advert_load_pass_runs_at_start_up_and_again_only_once_30_whole_seconds_have_passed()
    {
        var clock = new FixedClock(new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));
        DeviceClock.Source = clock;
        F.Start();
        int Passes() => F.Log.Messages.Count(m => m == "ss:try to load all ad");
        Assert.Equal(1, Passes());

        // Exactly 30 s is not enough; the pass needs 31 on the whole-second clock.
        clock.UtcNow = clock.UtcNow.AddSeconds(30);
        F.Step();
        Assert.Equal(1, Passes());

        clock.UtcNow = clock.UtcNow.AddSeconds(1);
        F.Step();
        // The second step at the same clock time shows that a pass restarts the count.
        F.Step();
        Assert.Equal(2, Passes());
    }
}
