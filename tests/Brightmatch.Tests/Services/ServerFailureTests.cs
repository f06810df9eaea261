/*
 * Starts the game host against a GameServer that gives unusable, oversized, missing or no answers,
 * then checks the clock, the address, the showMoney switch and the log. The server is built before
 * CreateHost, because the host sends its time, version and address requests as it starts. Each
 * test then steps frames until the expected log lines appear, and only after that checks that the
 * game's state has not moved. The last test builds no server, so the host has no addresses to ask.
 */
using System.Collections.Concurrent;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

/// <summary>Bad, failing, silent and slow servers leave the game unsynchronised and the cash switch alone, with
/// the request's log line and never an exception on the frame thread.</summary>
[Collection(EngineCollection.Name)]
public sealed class ServerFailureTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each name must have an arm in Answer, which throws on an unknown one; a kind that fails as a
    /// request must also be listed in IsFailure.
    /// </summary>
    public static TheoryData<string> BadAnswers => ["garbage", "array", "no data", "t not a number", "t zero", "status 500", "empty", "dropped"];

    /// <summary>
    /// Most kinds spoil one thing only. "no data" has a usable number but outside the data object,
    /// and "status 500" carries a well-formed time, so that only the status can be the reason to
    /// reject it.
    /// </summary>
    private static LoopbackServer.Reply Answer(string kind) => kind switch
    {
        "garbage" => LoopbackServer.Reply.Text("<html>oops</html>", contentType: "text/html"),
        "array" => LoopbackServer.Reply.Text("[1,2,3]"),
        "no data" => LoopbackServer.Reply.Text("""{"t":1700000000000}"""),
        "t not a number" => LoopbackServer.Reply.Text("""{"data":{"t":"soon"}}"""),
        "t zero" => LoopbackServer.Reply.Text("""{"data":{"t":0}}"""),
        "status 500" => LoopbackServer.Reply.Text("""{"data":{"t":1700000000000}}""", 500),
        "empty" => LoopbackServer.Reply.Text(""),
        "dropped" => LoopbackServer.Reply.Dropped,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>
    /// Separates requests that fail as such, logged as warnings with an error text, from those that
    /// succeed with useless content, logged at debug level with the text received.
    /// </summary>
    private static bool IsFailure(string kind) => kind is "status 500" or "dropped";

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_time_or_version_answer_leaves_the_clock_unsynchronised_and_the_switch_off(string kind)
    {
        using var server = new GameServer(DateTimeOffset.UnixEpoch) { TimeAnswer = Answer(kind), VersionAnswer = Answer(kind) };
        GameControl.CreateHost();
        var time = TimeManager.Instance!;
        var requestLine = "url:" + server.TimeUrl + "-->post:,";
        var versionLine = "url:" + URL.VERSION + "-->post:,";

        Assert.True(_f.StepUntil(() => _f.Log.Contains(requestLine) && _f.Log.Contains(versionLine)));
        // Runs on after both lines are logged, so that a change applied late would still be caught
        // by the checks below.
        _f.Run(3f);

        Assert.False(time.IsNetworkTime);
        // The server time reads -1 as long as the clock has not been synchronised.
        Assert.Equal(-1, time.ServerTime);
        Assert.False(GameDataManager.showMoney);
        var expected = IsFailure(kind) ? LogLevel.Warning : LogLevel.Debug;
        Assert.Equal(expected, _f.Log.Lines.Single(l => l.Message.StartsWith(requestLine, StringComparison.Ordinal)).Level);
        Assert.Matches(IsFailure(kind) ? @",error:.+,runTime:\d" : @",text:.*,runTime:\d", _f.Log.Lines.Single(l => l.Message.StartsWith(requestLine, StringComparison.Ordinal)).Message);
        Assert.DoesNotContain(_f.Log.Lines, l => l.Level == LogLevel.Exception);
    }

    /// <summary>
    /// The answer is the run of nines plus 17 characters of JSON around it. At 100,017 characters
    /// it is accepted and logged at debug level; at 2,000,017 it is refused with a warning. In both
    /// cases the log line stays within 1000 characters and the clock stays unsynchronised.
    /// </summary>
    [Theory]
    [InlineData(100_000, LogLevel.Debug)]
    [InlineData(2_000_000, LogLevel.Warning)]
    public void A_large_answer_is_logged_as_a_short_excerpt_and_a_huge_one_is_refused(int length, LogLevel level)
    {
        var answer = "{\"data\":{\"t\":\"" + new string('9', length) + "\"}}";
        using var server = new GameServer(DateTimeOffset.UnixEpoch) { TimeAnswer = LoopbackServer.Reply.Text(answer) };
        GameControl.CreateHost();
        var requestLine = "url:" + server.TimeUrl + "-->post:,";

        Assert.True(_f.StepUntil(() => _f.Log.Contains(requestLine)));

        var line = _f.Log.Lines.Single(l => l.Message.StartsWith(requestLine, StringComparison.Ordinal));
        Assert.Equal(level, line.Level);
        Assert.InRange(line.Message.Length, 0, 1000);
        Assert.False(TimeManager.Instance!.IsNetworkTime);
    }

    [Fact]
    public void No_server_at_the_address_is_a_logged_failure()
    {
        // The server is started only to obtain an address and is then disposed, so that nothing
        // listens there when the host sends its request. The address is read before the disposal.
        var server = new GameServer(DateTimeOffset.UnixEpoch);
        var timeUrl = server.TimeUrl;
        server.Dispose();
        GameControl.CreateHost();

        Assert.True(_f.StepUntil(() => _f.Log.Contains("url:" + timeUrl + "-->post:,error:")));

        Assert.False(TimeManager.Instance!.IsNetworkTime);
        Assert.Equal(LogLevel.Warning, _f.Log.Lines.Single(l => l.Message.Contains(timeUrl)).Level);
        Assert.DoesNotContain(_f.Log.Lines, l => l.Level == LogLevel.Exception);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_after_five_seconds_and_changes_nothing()
    {
        using var server = new GameServer(DateTimeOffset.UnixEpoch)
        {
            TimeAnswer = LoopbackServer.Reply.Never,
            VersionAnswer = LoopbackServer.Reply.Never,
            AddressAnswer = LoopbackServer.Reply.Never,
        };
        // the game asks for five seconds; the test waits a fifth of one
        var limits = new ConcurrentQueue<float>();
        // Receives the limit the game asked for and returns the one really used. Recording the
        // argument lets the test prove the five seconds without waiting for them; the queue
        // accepts calls from several threads.
        Network.TimeLimitOverride = seconds =>
        {
            limits.Enqueue(seconds);
            return TimeSpan.FromSeconds(0.2);
        };
        GameDataManager.showMoney = false;
        GameControl.CreateHost();
        var time = TimeManager.Instance!;

        // One warning is expected for each of the three unanswered requests. The bound of 20 real
        // seconds is only there to end a run that hangs.
        Assert.True(_f.StepUntil(() => _f.Log.Lines.Count(l => l.Level == LogLevel.Warning) == 3, realSeconds: 20));
        Assert.Equal([5f, 5f, 5f], limits);

        Assert.False(time.IsNetworkTime);
        Assert.False(GameDataManager.showMoney);
        Assert.Equal("", time.address);
        Assert.Contains(_f.Log.Messages, m => m.StartsWith("url:" + server.TimeUrl + "-->post:,error:", StringComparison.Ordinal));
        Assert.Contains(_f.Log.Messages, m => m.StartsWith("url:" + URL.VERSION + "-->post:,error:", StringComparison.Ordinal));
        Assert.DoesNotContain(_f.Log.Lines, l => l.Level == LogLevel.Exception);
    }

    [Fact]
    public void A_location_answer_that_cannot_be_read_is_logged_as_an_exception()
    {
        // The answer is valid JSON, but its result is an array without entries. Unlike a bad time
        // or version answer, it does leave an exception line in the log, and the address stays
        // empty.
        using var server = new GameServer(DateTimeOffset.UtcNow) { AddressAnswer = LoopbackServer.Reply.Text("""{"result":[]}""") };
        GameControl.CreateHost();

        Assert.True(_f.StepUntil(() => _f.Log.Lines.Any(l => l.Level == LogLevel.Exception)));

        Assert.Equal("", TimeManager.Instance!.address);
    }

    [Fact]
    public void Without_settings_nothing_is_sent_and_the_game_says_once_that_it_runs_offline()
    {
        GameControl.CreateHost();
        _f.Run(1f);

        // The host has several requests it cannot send, yet the offline message may appear only
        // once; Single fails on a second one.
        Assert.Single(_f.Log.Messages, m => m.Contains("runs offline", StringComparison.Ordinal));
        Assert.DoesNotContain(_f.Log.Messages, m => m.StartsWith("url:", StringComparison.Ordinal));
        Assert.False(TimeManager.Instance!.IsNetworkTime);
    }
}
