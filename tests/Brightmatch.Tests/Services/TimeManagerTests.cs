/*
 * Tests how TimeManager takes its time from a server, keeps counting from there and raises second,
 * minute, hour and day events. A typical test fixes the device clock, starts a local server, waits
 * until the time is synchronised, registers handlers through Record and then steps the engine by
 * hand. Game time moves only with the length of those steps, which is why the assertions can
 * demand exact seconds. The remaining tests cover the state before synchronisation and the answers
 * that are refused.
 */
using Brightmatch.Platform;
using Brightmatch.Services;
using DevServer;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class TimeManagerTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly List<string> _events = [];

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Gives the same instant however often it is asked, so the server's answer does not depend on
    /// how long the test takes to connect.
    /// </summary>
    private sealed class StillClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    /// <summary>
    /// Writes events to one list in the order they are raised. Call it after synchronisation, so
    /// that the list holds only what the test's own steps cause.
    /// </summary>
    private void Record(TimeManager time)
    {
        time.AddEvent(TimeManager.EVENT_TIMEFLOW_SECOND, _ => _events.Add("second"));
        time.AddEvent(TimeManager.EVENT_TIMEFLOW_MINUTE, a => _events.Add($"minute:{a[0]}"));
        time.AddEvent(TimeManager.EVENT_TIMEFLOW_HOUR, a => _events.Add($"hour:{a[0]}"));
        time.AddEvent(TimeManager.EVENT_TIMEFLOW_DAY, _ => _events.Add("day"));
    }

    private IEnumerable<string> Coarse => _events.Where(e => e != "second");

    [Fact]
    public async Task Synchronises_with_the_dev_server_at_a_utc_midnight_seen_from_utc_plus_8()
    {
        var midnight = new DateTimeOffset(2026, 3, 1, 0, 0, 0, TimeSpan.Zero);
        // The device clock is set more than a day behind the server, so the times asserted below
        // can only come from the server.
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 2, 27, 10, 0, 0));
        var app = await DevServerHost.StartAsync(new DevServerOptions { Clock = new StillClock(midnight) }, "--country", "DE");
        try
        {
            // The endpoints must be set before the host is created, because creating it starts the
            // requests.
            TestLinks.PointAt(app.Urls.Single(), DevServerApp.TimestampPath);
            GameControl.CreateHost();
            var time = TimeManager.Instance!;
            Assert.True(_f.StepUntil(() => time.IsNetworkTime && time.address.Length > 0));

            Assert.Equal(midnight.ToUnixTimeMilliseconds(), time.serverTimeAtSync);
            // Midnight UTC is 08:00 at UTC+8, so 28800 seconds of the local day have passed. The
            // frames stepped while waiting take no time, so the value is exact.
            Assert.Equal(8 * 3600, time.onlineTime);
            Assert.Equal(new DateTime(2026, 3, 1, 8, 0, 0), time.Now);
            Assert.Equal("DE", time.address);

            Record(time);
            // Sixty seconds lead from 08:00:00 to 08:01:00: one minute event, and no hour or day.
            _f.Run(60f);
            Assert.Equal(["minute:1"], Coarse);
        }
        finally
        {
            // Runs even when an assertion fails, so the server does not outlive the test.
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    [Fact]
    public void Synchronised_at_23_59_30_raises_minute_0_hour_0_and_the_day_in_order_within_one_tick()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 5, 5, 12, 0, 0));
        using var server = new GameServer(new DateTimeOffset(2026, 6, 30, 23, 59, 30, TimeSpan.FromHours(8)));
        var time = server.StartSynced(_f);
        // 23:59:30 is 30 seconds short of 86400.
        Assert.Equal(86370, time.onlineTime);
        Record(time);

        // One long frame has to be split into 30 single seconds, the last of which reaches
        // midnight and raises all three coarse events.
        _f.Step(30f);

        Assert.Equal(30, _events.Count(e => e == "second"));
        Assert.Equal(["minute:0", "hour:0", "day"], Coarse);
        Assert.Equal("day", _events[^1]);
        // The day event does not set the counter back to 0 at once; it stands at the full 86400
        // after this step.
        Assert.Equal(86400, time.onlineTime);
    }

    [Fact]
    public void The_fraction_of_a_second_left_at_each_tick_is_dropped()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 1));
        using var server = new GameServer(DateTimeOffset.UnixEpoch.AddDays(20000));
        var time = server.StartSynced(_f);
        var start = time.onlineTime;
        Record(time);

        // Frames of 0.75 s reach 1.5 s at every second frame: one second is counted and 0.5 s
        // dropped. Eight frames give 4 ticks, where carrying the remainder over would give 6.
        for (var i = 0; i < 8; i++)
            _f.Step(0.75f);

        // six real seconds, but every tick starts counting afresh from the frame it happened in
        Assert.Equal(4, _events.Count);
        Assert.Equal(start + 4, time.onlineTime);
    }

    [Fact]
    public void After_synchronisation_the_clock_follows_the_real_time_counter_and_ignores_the_device_clock()
    {
        var device = FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 1, 9, 0, 0));
        var serverNow = new DateTimeOffset(2026, 7, 1, 12, 0, 0, TimeSpan.Zero);
        using var server = new GameServer(serverNow);
        var time = server.StartSynced(_f);

        // The device clock jumps more than three years after synchronisation; only the 2.5 s step
        // may show in the results.
        device.SetLocal(new DateTime(2030, 1, 1, 0, 0, 0));
        _f.Step(2.5f);

        // ServerTime keeps the half second, unlike the day clock, which counts whole seconds.
        Assert.Equal(serverNow.ToUnixTimeMilliseconds() + 2500, time.ServerTime);
        Assert.Equal(new DateTime(2026, 7, 1, 20, 0, 2, 500), time.Now);
        Assert.Equal(time.Now, time.LocalTime);
    }

    [Fact]
    public void Before_synchronisation_the_device_time_stands_in_and_no_time_flow_runs()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 4, 4, 23, 59, 59));
        GameControl.CreateHost();
        var time = TimeManager.Instance!;
        Record(time);

        _f.Step(5f);

        Assert.False(time.IsNetworkTime);
        // Before synchronisation -1 stands for an unknown server time, and a new-day question that
        // needs the server is answered with false.
        Assert.Equal(-1, time.ServerTime);
        Assert.Equal(new DateTime(2026, 4, 4, 23, 59, 59), time.Now);
        Assert.False(time.IsNewDay(0L, needServer: true));
        Assert.Empty(_events);
    }

    [Fact]
    public void A_handler_that_fails_does_not_stop_the_day_clock()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 1));
        // The clock starts 50 seconds into a minute, so the 20 s step reaches the failing handler
        // after 10 ticks. A total of 21 shows that the rest of that step and the next one were
        // still counted.
        using var server = new GameServer(DateTimeOffset.UnixEpoch.AddDays(20000).AddSeconds(50));
        var time = server.StartSynced(_f);
        time.AddEvent(TimeManager.EVENT_TIMEFLOW_MINUTE, _ => throw new InvalidOperationException("listener broke"));
        var start = time.onlineTime;

        _f.Step(20f);
        _f.Step(1f);

        Assert.Equal(start + 21, time.onlineTime);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Message--->listener broke"));
    }

    [Fact]
    public void GetSeverTime_calls_back_after_a_good_answer()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 1));
        using var server = new GameServer(new DateTimeOffset(2026, 1, 2, 0, 0, 0, TimeSpan.Zero));
        var time = server.StartSynced(_f);
        // Replaced after the first synchronisation with a time two days later, so the final value
        // proves that the second answer was taken.
        server.TimeAnswer = LoopbackServer.Reply.Text("""{"data":{"t":1767484800000}}""");
        var done = false;

        time.GetSeverTime(() => done = true);

        Assert.True(_f.StepUntil(() => done));
        Assert.Equal(1767484800000, time.serverTimeAtSync);
    }

    [Theory]
    [InlineData("253402300800000")] // 10000-01-01
    [InlineData("1767225600000000")] // 2026-01-01 in microseconds
    [InlineData("86400000")] // 1970-01-02
    [InlineData("2114380800000")] // 2037-01-01, eleven years ahead
    public void An_implausible_server_time_is_refused_with_a_log_line_and_the_device_clock_kept(string answer)
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 1, 8, 0, 0));
        using var server = new GameServer(DateTimeOffset.UnixEpoch) { TimeAnswer = LoopbackServer.Reply.Text("{\"data\":{\"t\":" + answer + "}}") };
        GameControl.CreateHost();

        // A refusal never sets IsNetworkTime, so the log line is the sign that the answer has been
        // handled.
        Assert.True(_f.StepUntil(() => _f.Log.Messages.Any(m => m.StartsWith("time service: " + answer, StringComparison.Ordinal))));
        _f.Step(1f);

        Assert.False(TimeManager.Instance!.IsNetworkTime);
        Assert.Equal(new DateTime(2026, 1, 1, 8, 0, 0), TimeManager.Instance.Now);
    }

    [Fact]
    public void A_server_time_nine_years_from_the_device_clock_is_believed()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 1, 8, 0, 0));
        // Nine years ahead passes while the eleven years above are refused, so the accepted
        // distance ends somewhere between the two.
        using var server = new GameServer(new DateTimeOffset(2035, 1, 1, 0, 0, 0, TimeSpan.Zero));

        var time = server.StartSynced(_f);

        // Cuts the fraction of a second off before comparing, so only whole seconds have to match.
        Assert.Equal(new DateTime(2035, 1, 1, 8, 0, 0), time.Now.AddTicks(-time.Now.Ticks % TimeSpan.TicksPerSecond));
    }
}
