/*
 * Sends requests through KorvexBase.HttpSendWithRetry and HttpSend to loopback servers and checks
 * how often they go out, how far apart, and what is reported at the end. The failure and final
 * callbacks both append to _reports, so that list also shows the order in which they came. Failed
 * attempts are counted from their log lines and their game times. A test sends, settles the
 * network exchange, and then runs game time forward, because the pause between attempts is counted
 * in game time.
 */
using System.Net;
using System.Net.Sockets;
using Brightmatch.Platform;
using KorvexNS;
using HttpMethod = KorvexNS.HttpMethod;

namespace Brightmatch.Tests.Sdk;

[Collection(EngineCollection.Name)]
public sealed class HttpRetryManagerTests : HostedTest
{
    private readonly List<string> _reports = [];

    /// <summary>
    /// The body is not a log batch, so the test server answers 400 and the attempt fails at the
    /// HTTP level.
    /// </summary>
    private HttpBean Garbage() => new(HttpMethod.POSTJSON, Server.TrackUrl, "not a batch");

    /// <summary>
    /// The success delegate judges the response text: true ends the sending, false counts as a
    /// failed attempt and leads to the next one while attempts remain.
    /// </summary>
    private void Send(HttpBean bean, int retryTimes, int retryInterval, HttpRetryManager.RetrySuccessDelegate success) =>
        KorvexBase.HttpSendWithRetry(Host, bean, retryTimes, retryInterval, success,
            (code, text) => _reports.Add($"fail {code} {text}"),
            done => _reports.Add($"last {done}"));

    /// <summary>
    /// A response that arrives but is turned down by the success delegate leaves no such line, so
    /// this counts HTTP failures alone.
    /// </summary>
    private double[] AttemptTimes() => F.Log.Starting("fx: http request failed").Select(l => l.GameTime).ToArray();

    /// <summary>
    /// retryTimes is the total number of attempts, not the number of extra ones, and 0 still sends
    /// once.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void Failed_attempts_repeat_after_the_pause_and_only_the_last_is_reported(int retryTimes, int attempts)
    {
        Send(Garbage(), retryTimes, 5, _ => true);
        F.Settle();
        // For 3 attempts this runs 16 s: they start near 0, 5 and 10 s, so a wrong fourth one near
        // 15 s would still be caught.
        F.Run(5.0 * attempts + 1);

        Assert.Equal(attempts, Server.Counter("rejected"));
        var times = AttemptTimes();
        Assert.Equal(attempts, times.Length);
        // The pause ends on a frame, so it may overshoot by up to one frame. A single attempt
        // gives no pairs, and the check then passes on an empty list.
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 5, 5 + F.Frame));
        Assert.Equal(["fail -1 retry time is limited 400 HTTP/1.1 400 Bad Request", "last False"], _reports);
        Assert.Contains("fx:HTTP/1.1 400 Bad Request", F.Log.Messages);
    }

    [Fact]
    public void AHost_that_refuses_the_connection_reports_code_0_with_the_platform_error()
    {
        // bound but not listening: connections are refused, and no other server started meanwhile can take the port
        using var holder = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which is read back from the socket.
        holder.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)holder.LocalEndPoint!).Port;

        Send(new HttpBean(HttpMethod.GET, $"http://127.0.0.1:{port}/", null), 2, 1, _ => true);
        F.Settle();
        F.Run(2);

        Assert.Equal(2, AttemptTimes().Length);
        // The 0 stands where the 400 stands for an answered request: no response means no HTTP
        // status.
        Assert.StartsWith("fail -1 retry time is limited 0 Cannot connect", _reports[0]);
        Assert.Equal("last False", _reports[1]);
    }

    [Fact]
    public void A_response_accepted_on_the_second_attempt_ends_with_success_and_no_failure_report()
    {
        var answers = 0;
        Send(new HttpBean(HttpMethod.GET, Server.BaseUrl + "/timestamp", null), 3, 5, text =>
        {
            Assert.Contains("\"t\":", text);
            // The first answer gives 1 == 2, which is false and causes a repeat; the second gives
            // true and ends it.
            return ++answers == 2;
        });
        F.Settle();
        F.Run(4.9);
        Assert.Equal(1, answers);

        F.Run(0.2);
        Assert.Equal(2, answers);
        Assert.Equal(["last True"], _reports);
        // A third attempt is still allowed by the count, so this wait shows that acceptance
        // cancels it.
        F.Run(10);
        Assert.Equal(2, answers);
    }

    [Fact]
    public void Responses_rejected_every_time_end_with_the_parse_error_report()
    {
        var answers = 0;
        // The counter never drops below zero, so the delegate counts the answer and rejects it.
        Send(new HttpBean(HttpMethod.GET, Server.BaseUrl + "/timestamp", null), 2, 5, _ => ++answers < 0);
        F.Settle();
        F.Run(11);

        Assert.Equal(2, answers);
        Assert.Equal(["fail -1 http is success but parse erorr and retry time is limited", "last False"], _reports);
        Assert.Empty(AttemptTimes());
    }

    [Fact]
    public void A_pending_repetition_waits_while_game_time_stands_still()
    {
        Send(Garbage(), 2, 5, _ => true);
        F.Settle();
        Time.TimeScale = 0f;
        // Sixty seconds would cover the 5 s pause many times over, but at scale 0 none of it
        // counts as game time.
        F.Run(60);
        Assert.Single(AttemptTimes());

        Time.TimeScale = 1f;
        F.Run(5.1);
        Assert.Equal(2, AttemptTimes().Length);
    }

    [Fact]
    public void A_post_carries_the_json_content_type_unless_the_bean_gives_its_own_and_its_extra_headers()
    {
        var batch = KorvexJson.ToJson(KorvexAnalytics.LOGS_KEY, [new KorvexLogItem("ev").Fields]);
        var size = batch.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var plain = new Dictionary<string, string> { ["x-log-apiversion"] = "0.6.0", ["x-log-bodyrawsize"] = size };
        var own = new Dictionary<string, string>(plain) { ["Content-Type"] = "application/json; charset=UTF-8" };

        KorvexBase.HttpSend(Host, new HttpBean(HttpMethod.POST, Server.TrackUrl, batch, plain), _reports.Add, (_, e) => _reports.Add(e));
        // Settling after each send fixes the order of the records, so index 0 below is the request
        // without its own content type.
        F.Settle();
        KorvexBase.HttpSend(Host, new HttpBean(HttpMethod.POSTJSON, Server.TrackUrl, batch, own), _reports.Add, (_, e) => _reports.Add(e));
        F.Settle();

        Assert.Equal(["", ""], _reports);
        var records = Server.Records();
        Assert.Equal("application/json;charset=utf-8", records[0].Headers["Content-Type"]);
        Assert.Equal("application/json; charset=UTF-8", records[1].Headers["Content-Type"]);
        Assert.All(records, r => Assert.Equal("0.6.0", r.Headers["x-log-apiversion"]));
    }

    [Fact]
    public void A_request_to_a_server_that_never_answers_gives_up_after_five_seconds()
    {
        using var silent = new Services.LoopbackServer(_ => Services.LoopbackServer.Reply.Never);
        // the SDK asks for five seconds; the test waits a fifth of one
        var limits = new System.Collections.Concurrent.ConcurrentQueue<float>();
        // The hook receives the limit the SDK asks for and returns the one to apply, so both can
        // be checked without a long wait.
        Network.TimeLimitOverride = seconds =>
        {
            limits.Enqueue(seconds);
            return TimeSpan.FromSeconds(0.2);
        };

        Send(new HttpBean(HttpMethod.GET, silent.BaseUrl + "/", null), 1, 5, _ => true);
        F.Settle();
        F.Run(1);

        Assert.Equal([5f], limits);
        Assert.Equal("last False", _reports[^1]);
    }
}
