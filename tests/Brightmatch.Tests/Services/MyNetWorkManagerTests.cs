/*
 * Drives MyNetWorkManager against a loopback server and checks three things for each kind of
 * request: what reaches the wire, which callback runs, and which line is logged. The constructor
 * creates the host, takes its network manager and clears the log, so a test sees only lines of its
 * own requests. Answers are delivered while the fixture steps frames, so a test sends, steps until
 * a callback or log line shows up, and only then asserts. The server echoes the request body
 * unless a test replaces its Answer.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class MyNetWorkManagerTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly LoopbackServer _server = new(r => LoopbackServer.Reply.Text("echo:" + r.Body));
    private readonly MyNetWorkManager _net;

    public MyNetWorkManagerTests()
    {
        GameControl.CreateHost();
        _net = MyNetWorkManager.Instance!;
        // The host writes to the log at start-up, and the tests below count lines exactly.
        _f.Log.Clear();
    }

    public void Dispose()
    {
        _server.Dispose();
        _f.Dispose();
    }

    private string Url(string path) => _server.BaseUrl + path;

    /// <summary>
    /// Fails unless exactly one request has arrived, so it also proves that nothing was sent twice.
    /// </summary>
    private LoopbackServer.Request Only() => Assert.Single(_server.Requests);

    /// <summary>
    /// The parameters are written as pairs split by semicolons, and null means no map at all. A
    /// path that already has a query is continued with an ampersand: /q?v=3 with a=1 becomes
    /// /q?v=3&amp;a=1. In the last case the space, the ampersand and the hash inside values become
    /// %20, %26 and %23, so they cannot be taken for separators or a fragment.
    /// </summary>
    [Theory]
    [InlineData("/q", null, "/q")]
    [InlineData("/q", "a=1;b=2", "/q?a=1&b=2")]
    [InlineData("/q?v=3", "a=1", "/q?v=3&a=1")]
    [InlineData("/q", "name=tom & jerry;next=#1", "/q?name=tom%20%26%20jerry&next=%231")]
    public void A_get_carries_its_parameters_as_a_query(string path, string? parameters, string expected)
    {
        var map = parameters?.Split(';').Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        string? text = null;

        _net.SendGetMessage(Url(path), map, t => text = t, null, 5);

        Assert.True(_f.StepUntil(() => text is not null));
        var request = Only();
        Assert.Equal("GET", request.Method);
        Assert.Equal(expected, request.Target);
    }

    [Fact]
    public void A_post_sends_a_form_and_logs_the_answer_with_the_parameter_map()
    {
        string? text = null;

        _net.SendPostMessage(Url("/form"), new Dictionary<string, string> { ["a"] = "1", ["b"] = "x y" }, t => text = t, null, 5);

        Assert.True(_f.StepUntil(() => text is not null));
        var request = Only();
        Assert.Equal("POST", request.Method);
        // A form body writes the space as a plus sign, whereas the query of a GET writes it as
        // %20.
        Assert.Equal("a=1&b=x+y", request.Body);
        Assert.StartsWith("application/x-www-form-urlencoded", request.Headers["Content-Type"]);
        Assert.Equal("echo:a=1&b=x+y", text);
        var line = Assert.Single(_f.Log.Lines);
        Assert.Equal(LogLevel.Debug, line.Level);
        // The log shows the map with its raw values, so "x y" keeps its space here while the
        // echoed body shows x+y. The run time may or may not have a fraction.
        Assert.Matches(@"^url:http://127\.0\.0\.1:\d+/form-->post:\[ a:1 , b:x y ,  \],text:echo:a=1&b=x\+y,runTime:\d+(\.\d+)?$", line.Message);
    }

    /// <summary>
    /// Each pair is followed by a space, a comma and a space, the last one too, which is why "[ a:1
    /// ,  ]" has two spaces before the closing bracket. A null map gives no brackets, while a map
    /// without entries still gives them.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "[  ]")]
    [InlineData("a=1", "[ a:1 ,  ]")]
    [InlineData("a=1;b=2", "[ a:1 , b:2 ,  ]")]
    public void The_parameter_map_is_logged_in_its_bracket_form(string? parameters, string expected)
    {
        // Empty pieces are dropped because they would have no second part for p[1] to read.
        var map = parameters?.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).ToDictionary(p => p[0], p => p[1]);
        Assert.Equal(expected, MyNetWorkManager.ParameterLog(map));
    }

    [Fact]
    public void A_success_without_a_text_callback_writes_no_line()
    {
        _net.SendGetMessage(Url("/quiet"), null, null, null, 5);
        // There is no callback or log line to wait for, so the test steps until no request is left
        // running.
        Assert.True(_f.StepUntilIdle());
        Assert.Single(_server.Requests);
        Assert.Empty(_f.Log.Lines);
    }

    [Fact]
    public void An_error_status_is_a_warning_and_calls_the_error_callback()
    {
        _server.Answer = _ => LoopbackServer.Reply.Text("nope", 503);
        var failed = false;
        string? text = null;

        _net.SendGetMessage(Url("/down"), new Dictionary<string, string> { ["k"] = "v" }, t => text = t, () => failed = true, 5);

        Assert.True(_f.StepUntil(() => failed));
        Assert.Null(text);
        var line = Assert.Single(_f.Log.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        // The parameter appears twice in the line, once in the query of the address and once in
        // the bracketed map.
        Assert.Matches(@"^url:http://127\.0\.0\.1:\d+/down\?k=v-->post:\[ k:v ,  \],error:.*503.*,runTime:\d", line.Message);
    }

    [Fact]
    public void Without_reachability_nothing_goes_to_a_remote_host_but_the_local_server_still_answers()
    {
        Network.ReachabilityOverride = NetworkReachability.NotReachable;
        var remoteFailures = 0;
        string? local = null;

        _net.SendGetMessage("http://192.0.2.1/never", null, _ => { }, () => remoteFailures++, 5);
        _net.SendJson("http://192.0.2.1/never", "{}", _ => { }, () => remoteFailures++, 5);
        _net.SendGetMessage(Url("/local"), null, t => local = t, null, 5);

        // No frame has been stepped yet, so both error callbacks must have run inside the calls
        // themselves. Only the request to the local server needs frames to finish.
        Assert.Equal(2, remoteFailures);
        Assert.True(_f.StepUntil(() => local is not null));
        Assert.DoesNotContain(_f.Log.Messages, m => m.Contains("192.0.2.1", StringComparison.Ordinal));
    }

    [Fact]
    public void Requests_without_an_address_fail_at_once_and_the_offline_line_is_not_repeated()
    {
        // the host's own requests at start-up have said it already
        var failures = 0;
        _net.SendGetMessage(URL.TIMEURL, null, _ => { }, () => failures++, 5);
        _net.SendPostMessage("", null, _ => { }, () => failures++, 5);
        _net.SendJson("", "{}", _ => { }, () => failures++, 5);

        // Counted without stepping a frame: a request with no address calls its error callback
        // before the send method returns.
        Assert.Equal(3, failures);
        Assert.Empty(_f.Log.Messages);
    }

    [Fact]
    public void A_json_post_sends_utf8_with_its_content_type_and_logs_both_texts()
    {
        string? text = null;

        _net.SendJson(Url("/json"), """{"name":"玩家"}""", t => text = t, null, 5);

        Assert.True(_f.StepUntil(() => text is not null));
        var request = Only();
        Assert.Equal("application/json;charset=utf-8", request.Headers["Content-Type"]);
        Assert.Equal("""{"name":"玩家"}""", request.Body);
        // The doubled quotes are the verbatim string's way to write one quote. Both the text sent
        // and the text received must stand in the line.
        Assert.Matches(@"^url:.+/json-->jsonData:\{""name"":""玩家""\},result:echo:.+,runTime:\d", Assert.Single(_f.Log.Messages));
    }

    [Fact]
    public void A_json_post_without_a_callback_logs_the_short_line()
    {
        _net.SendJson(Url("/json"), "[1]", null, null, 5);
        // With no callback given, the log line is the only sign that the request is done.
        Assert.True(_f.StepUntil(() => _f.Log.Lines.Count == 1));
        Assert.Equal("url:" + Url("/json") + "-->jsonData:[1]", _f.Log.Messages[0]);
    }

    /// <summary>
    /// Holds public fields, which System.Text.Json skips by default; RewardJson turns on
    /// IncludeFields so that they are filled.
    /// </summary>
    public sealed class Reward
    {
        public int amount;
        public string? kind;
    }

    [Fact]
    public void A_typed_json_answer_is_passed_as_a_record_and_an_empty_one_is_not_passed()
    {
        // One server serves both requests and picks its answer by path: no text for /empty, a
        // record for anything else.
        _server.Answer = r => LoopbackServer.Reply.Text(r.Target == "/empty" ? "" : """{"amount":5,"kind":"GOLD"}""");
        Reward? got = null;
        var emptyCalls = 0;

        _net.SendJson(Url("/reward"), "{}", RewardJson.Default.Reward, r => got = r, null, 5);
        _net.SendJson(Url("/empty"), "{}", RewardJson.Default.Reward, _ => emptyCalls++, null, 5);

        // The empty answer runs no callback, so the test waits for idleness; otherwise emptyCalls
        // could be 0 only because the answer had not come yet.
        Assert.True(_f.StepUntilIdle());
        Assert.Equal(2, _server.Requests.Count);
        Assert.Equal(5, got!.amount);
        Assert.Equal("GOLD", got.kind);
        Assert.Equal(0, emptyCalls);
    }

    [Fact]
    public void A_typed_answer_that_is_no_record_is_reported_as_a_failure_not_as_a_success()
    {
        // The reply carries no error status, so the failure has to come from reading its text as a
        // Reward.
        _server.Answer = _ => LoopbackServer.Reply.Text("<html>maintenance</html>");
        var failed = false;
        Reward? got = null;

        _net.SendJson(Url("/reward"), "{}", RewardJson.Default.Reward, r => got = r, () => failed = true, 5);

        Assert.True(_f.StepUntil(() => failed));
        Assert.Null(got);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("url:" + Url("/reward") + "-->jsonData:{},error:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_does_not_escape_to_the_frame()
    {
        _net.SendGetMessage(Url("/boom"), null, _ => throw new InvalidOperationException("caller bug"), null, 5);
        // An exception that escaped the callback would surface in this stepping and fail the test
        // here, before the log is looked at.
        Assert.True(_f.StepUntil(() => _f.Log.Lines.Any(l => l.Level == LogLevel.Exception)));
        Assert.Contains("caller bug", _f.Log.Lines.Single(l => l.Level == LogLevel.Exception).Message);
    }
}
