/*
 * Sends a request, waits until the server sets a timer on the fixture's manual clock, then moves
 * that clock by hand to the edge of the delay, so the 500 ms need not really pass.
 */
using System.Net;

namespace DevServer.Tests;

public sealed class DelayTests(DelayFixture fixture) : IClassFixture<DelayFixture>
{
    [Theory]
    [InlineData("/timestamp")]
    [InlineData("/zerk_sdk/getcity.action")]
    [InlineData("/records")]
    [InlineData("/logstores/sdklog/track")]
    public async Task Every_answer_waits_for_the_delay_on_the_server_clock(string path)
    {
        var request = path == DevServerApp.TrackPath
            ? LogBatches.Request("delayed").ToMessage()
            : new HttpRequestMessage(HttpMethod.Get, path);

        var pending = fixture.Server.Client.SendAsync(request);
        var delay = fixture.Clock.NextTimerAsync().AsTask();
        // If the answer came first, a timer might never be set, so the race keeps the test from
        // hanging.
        Assert.True(await Task.WhenAny(delay, pending) == delay, "answered without waiting for a delay");
        Assert.Equal(TimeSpan.FromMilliseconds(500), await delay);
        // 499 ms must not release the answer; the 1 ms after it must.
        fixture.Clock.Advance(TimeSpan.FromMilliseconds(499));
        Assert.False(pending.IsCompleted, "answered before the delay was over");
        fixture.Clock.Advance(TimeSpan.FromMilliseconds(1));

        Assert.Equal(HttpStatusCode.OK, (await pending).StatusCode);
    }
}
