/*
 * Sends real HTTP requests to a loopback server and checks how WebRequestOperation reports the
 * outcome. Most tests build a WebRequest, pass it to SendAndWait and read the finished operation;
 * Echo then shows what the server received. Completion is handed over while frames are stepped, so
 * a test has to keep stepping the engine after Send. Failures of the network, of the address or of
 * a limit come back as results with an error text, whereas sending a request twice throws.
 */
using System.Collections;
using System.Text.Json;
using Brightmatch.Platform;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Platform.Web;

[Collection(EngineCollection.Name)]
public sealed class WebRequestTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly LocalHttpServer _server = new();
    /// <summary>
    /// Holds the thread and the IsDone flag seen by the handler. SendAndWait expects exactly one
    /// entry, so it can be used once per test.
    /// </summary>
    private readonly List<(int Thread, bool IsDone)> _completions = [];

    public void Dispose()
    {
        _server.Dispose();
        _f.Dispose();
    }

    /// <summary>Sends and steps frames until the answer is handed over; real time passes while the request travels.</summary>
    private WebRequestOperation SendAndWait(WebRequest request)
    {
        var operation = request.Send();
        // Subscribing after Send misses nothing, because the operation is not done before a frame
        // is stepped, as the next line checks.
        operation.Completed += o => _completions.Add((Environment.CurrentManagedThreadId, o.IsDone));
        Assert.False(operation.IsDone);
        StepUntil(() => operation.IsDone);
        // The handler ran once, on the thread that steps the frames, and IsDone was already true
        // inside it.
        Assert.Equal([(Environment.CurrentManagedThreadId, true)], _completions);
        return operation;
    }

    /// <summary>Steps frames, letting real time pass between them, until the condition holds.</summary>
    private void StepUntil(Func<bool> condition) =>
        Assert.True(_f.StepUntil(condition, realSeconds: 30, frame: EngineFixture.Frame), "the request never completed");

    /// <summary>
    /// Fits answers from "/echo" alone; a plain text body such as "server says no" would make Parse
    /// throw.
    /// </summary>
    private static JsonElement Echo(WebRequestOperation operation) => JsonDocument.Parse(operation.Text).RootElement;

    [Fact]
    public void A_GET_succeeds_with_its_headers_sent()
    {
        // The two names differ in case only, so the second call replaces the first. JSON property
        // lookup is case-sensitive, so the check below also pins the spelling that was sent.
        var request = WebRequest.Get(_server.Url("/echo?a=1&b=2"))
            .SetHeader("x-log-apiversion", "0.6.0")
            .SetHeader("X-Log-ApiVersion", "0.6.1");
        var operation = SendAndWait(request);
        Assert.Equal(WebResult.Success, operation.Result);
        Assert.Equal(200, operation.ResponseCode);
        Assert.Null(operation.Error);
        var echo = Echo(operation);
        Assert.Equal("GET", echo.GetProperty("method").GetString());
        Assert.Equal("0.6.1", echo.GetProperty("headers").GetProperty("X-Log-ApiVersion").GetString());
    }

    [Fact]
    public void A_form_POST_sends_url_encoded_fields_in_order()
    {
        // "b" comes before "a" to show that fields are not sorted. The space becomes "+" and the
        // "&" inside a value becomes "%26", so "1&2" travels as "1%262".
        var fields = new Dictionary<string, string> { ["b"] = "x y", ["a"] = "1&2" };
        var echo = Echo(SendAndWait(WebRequest.PostForm(_server.Url("/echo"), fields)));
        Assert.Equal("POST", echo.GetProperty("method").GetString());
        Assert.Equal("b=x+y&a=1%262", echo.GetProperty("body").GetString());
        Assert.Equal("application/x-www-form-urlencoded", echo.GetProperty("headers").GetProperty("Content-Type").GetString());
    }

    [Fact]
    public void A_raw_POST_sends_the_body_as_UTF8_with_the_content_type_as_given()
    {
        // The two Chinese characters take three bytes each in UTF-8, so a body sent in another
        // encoding would not come back equal.
        const string json = "{\"event\":\"渠道\",\"n\":1}";
        var request = WebRequest.PostRaw(_server.Url("/echo"), json, "application/json;charset=utf-8")
            .SetHeader("x-log-bodyrawsize", json.Length.ToString());
        var echo = Echo(SendAndWait(request));
        Assert.Equal(json, echo.GetProperty("body").GetString());
        var headers = echo.GetProperty("headers");
        Assert.Equal("application/json;charset=utf-8", headers.GetProperty("Content-Type").GetString());
        Assert.Equal(json.Length.ToString(), headers.GetProperty("x-log-bodyrawsize").GetString());
    }

    [Fact]
    public void A_content_type_header_replaces_the_body_s_own()
    {
        // PostRaw already gives the body a content type; the header set afterwards must win.
        var request = WebRequest.PostRaw(_server.Url("/echo"), "{}", "application/json;charset=utf-8")
            .SetHeader("Content-Type", "text/plain");
        var echo = Echo(SendAndWait(request));
        Assert.Equal("text/plain", echo.GetProperty("headers").GetProperty("Content-Type").GetString());
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    public void An_HTTP_error_status_is_a_protocol_error_with_the_answer_kept(int status)
    {
        // The server did answer, so the code and the text stay readable although the result is an
        // error.
        var operation = SendAndWait(WebRequest.Get(_server.Url($"/status/{status}")));
        Assert.Equal(WebResult.ProtocolError, operation.Result);
        Assert.Equal(status, operation.ResponseCode);
        Assert.Equal("server says no", operation.Text);
        Assert.Contains(status.ToString(), operation.Error);
    }

    [Fact]
    public void A_refused_connection_is_a_connection_error()
    {
        // Nothing listens on the free port, so no HTTP answer exists: the code stays 0 and the
        // data is empty, not null.
        var operation = SendAndWait(WebRequest.Get($"http://127.0.0.1:{LoopbackServer.FreePort()}/"));
        Assert.Equal(WebResult.ConnectionError, operation.Result);
        Assert.Equal(0, operation.ResponseCode);
        Assert.Empty(operation.Data);
        Assert.Contains("Cannot connect", operation.Error);
    }

    [Fact]
    public void A_server_that_never_answers_ends_at_the_time_limit()
    {
        var request = WebRequest.Get(_server.Url("/silent"));
        // Real seconds, well inside the 30 that StepUntil allows, so the request's own limit ends
        // the wait.
        request.TimeoutSeconds = 0.2f;
        var operation = SendAndWait(request);
        Assert.Equal(WebResult.ConnectionError, operation.Result);
        Assert.Equal("Request timeout", operation.Error);
    }

    /// <summary>
    /// 1e30 seconds is finite but far more than a TimeSpan can hold, so it has to be treated like
    /// infinity and not converted. Zero and negative limits must not expire at once.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(1e30f)]
    [InlineData(float.PositiveInfinity)]
    public void A_time_limit_of_nothing_or_beyond_counting_means_no_limit(float seconds)
    {
        var request = WebRequest.Get(_server.Url("/echo"));
        request.TimeoutSeconds = seconds;
        Assert.Equal(WebResult.Success, SendAndWait(request).Result);
    }

    [Fact]
    public void A_cancelled_request_completes_as_aborted()
    {
        var request = WebRequest.Get(_server.Url("/silent"));
        // With the time limit off, the cancel is the one thing that can end a request to
        // "/silent".
        request.TimeoutSeconds = 0f;
        // SendAndWait is not used because the cancel has to come between sending and waiting.
        var operation = request.Send();
        operation.Cancel();
        StepUntil(() => operation.IsDone);
        Assert.Equal(WebResult.ConnectionError, operation.Result);
        Assert.Equal("Request aborted", operation.Error);
    }

    /// <summary>
    /// No URL at all, a scheme other than HTTP, and a path without a host. Send must not throw for
    /// them: SendAndWait requires an operation that is unfinished at first and completes in a later
    /// frame, as for a network failure.
    /// </summary>
    [Theory]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/file")]
    [InlineData("/relative/path")]
    public void A_request_that_cannot_be_made_still_completes_as_an_error(string url)
    {
        var operation = SendAndWait(WebRequest.Get(url));
        Assert.Equal(WebResult.ConnectionError, operation.Result);
        Assert.False(string.IsNullOrEmpty(operation.Error));
    }

    [Fact]
    public void A_routine_yielding_the_operation_resumes_once_it_is_done()
    {
        // A coroutine needs a component to run on; Host adds nothing of its own.
        var host = new GameObject("host").AddComponent<Host>();
        var operation = WebRequest.Get(_server.Url("/echo")).Send();
        // Null means the routine has not resumed yet, which no WebResult value could express.
        WebResult? seen = null;
        host.StartCoroutine(Wait(operation, r => seen = r));
        StepUntil(() => seen is not null);
        Assert.Equal(WebResult.Success, seen);
    }

    private static IEnumerator Wait(WebRequestOperation operation, Action<WebResult> seen)
    {
        // Result is read after the yield, so a routine resumed too early would report an
        // unfinished operation.
        yield return operation;
        seen(operation.Result);
    }

    private sealed class Host : Behaviour;

    [Fact]
    public void A_throwing_completion_handler_is_logged_and_the_others_still_hear()
    {
        var operation = WebRequest.Get(_server.Url("/echo")).Send();
        var heard = new List<WebResult>();
        // The throwing handler is added first, so the second is reached only if the exception is
        // caught per handler.
        operation.Completed += _ => throw new InvalidOperationException("handler broke");
        operation.Completed += o => heard.Add(o.Result);
        StepUntil(() => operation.IsDone);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Exception && l.Message.Contains("handler broke"));
        // a handler added after completion runs at once
        operation.Completed += o => heard.Add(o.Result);
        // One entry comes from the completion and one from the late handler. No frame is stepped
        // in between, so the late call happened inside the subscription.
        Assert.Equal([WebResult.Success, WebResult.Success], heard);
    }

    [Fact]
    public void A_body_header_on_a_GET_is_left_out_with_a_warning()
    {
        // A GET has no body for Content-Type to describe, so the header is dropped and the request
        // still goes out.
        var echo = Echo(SendAndWait(WebRequest.Get(_server.Url("/echo")).SetHeader("Content-Type", "application/json")));
        Assert.False(echo.GetProperty("headers").TryGetProperty("Content-Type", out _));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Content-Type"));
    }

    [Fact]
    public void A_request_is_sent_once()
    {
        var request = WebRequest.Get(_server.Url("/echo"));
        SendAndWait(request);
        // Misuse throws straight from Send instead of completing as an error.
        Assert.Throws<InvalidOperationException>(() => request.Send());
    }

    /// <summary>
    /// The default limit is 524288 bytes, or 512 × 1024. A declared length can be refused before
    /// reading; a chunked answer has none, so the bytes must be counted as they arrive.
    /// </summary>
    [Theory]
    [InlineData("/big/1048576", "answer larger than 524288 bytes")]
    [InlineData("/big/1048576?chunked", "answer larger than 524288 bytes")]
    [InlineData("/big/20000000?chunked", "answer larger than 524288 bytes")]
    public void An_answer_past_the_size_limit_is_refused_unread(string path, string error)
    {
        var operation = SendAndWait(WebRequest.Get(_server.Url(path)));

        Assert.Equal(WebResult.ConnectionError, operation.Result);
        Assert.Contains(error, operation.Error);
        // Nothing of the oversized answer is handed over, not even the part below the limit.
        Assert.Empty(operation.Data);
    }

    /// <summary>
    /// 524288 bytes is exactly the limit and still accepted.
    /// </summary>
    [Theory]
    [InlineData("/big/300000", 300000)]
    [InlineData("/big/524288?chunked", 524288)]
    public void An_answer_within_the_limit_arrives_whole(string path, int length)
    {
        var operation = SendAndWait(WebRequest.Get(_server.Url(path)));

        Assert.Equal(WebResult.Success, operation.Result);
        Assert.Equal(length, operation.Data.Length);
    }

    [Fact]
    public void A_request_can_take_a_larger_answer_when_it_says_so()
    {
        var request = WebRequest.Get(_server.Url("/big/3000000?chunked"));
        // 4194304 bytes leaves room for the 3000000 that the default would refuse. The limit is
        // set before sending.
        request.MaxResponseBytes = 4 * 1024 * 1024;

        Assert.Equal(3000000, SendAndWait(request).Data.Length);
    }

    /// <summary>
    /// Two plain HTTP targets outside loopback, and a loopback target with the wrong scheme. The
    /// POST carries a body that must not reach them.
    /// </summary>
    [Theory]
    [InlineData(307, "http://192.0.2.10/logstores/sdklog/track")]
    [InlineData(308, "http://example.com/track?uid=1")]
    [InlineData(302, "ftp://127.0.0.1/x")]
    public void A_redirect_the_endpoint_rule_refuses_is_not_followed(int status, string target)
    {
        // The target is escaped so that its own "?" and "=" stay inside the "to" value.
        var request = WebRequest.PostRaw(_server.Url($"/redirect/{status}?to={Uri.EscapeDataString(target)}"), """{"uid":"device"}""", "application/json");

        var operation = SendAndWait(request);

        Assert.Equal(WebResult.ConnectionError, operation.Result);
        // The code is that of the redirect itself, the last answer received.
        Assert.Equal(status, operation.ResponseCode);
        Assert.StartsWith("redirect to ", operation.Error);
        Assert.Contains("not followed", operation.Error);
        // The error names the redirect but leaves out the target's query, which may hold a
        // player's id.
        Assert.DoesNotContain("uid=1", operation.Error);
    }

    /// <summary>
    /// 307 repeats the method and the body at the new address; 302 turns the POST into a GET
    /// without a body.
    /// </summary>
    [Theory]
    [InlineData(307, "POST", "{\"a\":1}")]
    [InlineData(302, "GET", "")]
    public void A_redirect_to_a_loopback_address_is_followed(int status, string method, string body)
    {
        var request = WebRequest.PostRaw(_server.Url($"/redirect/{status}?to={Uri.EscapeDataString(_server.Url("/echo"))}"), "{\"a\":1}", "application/json");

        var echo = Echo(SendAndWait(request));

        Assert.Equal(method, echo.GetProperty("method").GetString());
        Assert.Equal(body, echo.GetProperty("body").GetString());
    }

    [Fact]
    public void A_redirect_without_a_place_to_go_is_a_protocol_error()
    {
        // Without "to=" the server sends no Location, so the 302 counts as an HTTP error status
        // and not as a failed connection.
        var operation = SendAndWait(WebRequest.Get(_server.Url("/redirect/302")));

        Assert.Equal(WebResult.ProtocolError, operation.Result);
        Assert.Equal(302, operation.ResponseCode);
    }

    [Fact]
    public void A_redirect_loop_ends_as_an_error()
    {
        // "/loop" always points at itself, so only the cap of 5 redirects ends the request.
        var operation = SendAndWait(WebRequest.Get(_server.Url("/loop")));

        Assert.Equal(WebResult.ConnectionError, operation.Result);
        Assert.Contains("more than 5 redirects", operation.Error);
    }
}
