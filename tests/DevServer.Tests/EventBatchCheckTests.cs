/*
 * Posts faulty event batches to one shared server and checks the status and the reason it gives.
 * Some bodies wrap the valid event Good after Spoil has damaged one field, so the refusal can be
 * put down to that field. The size test goes one step over each limit and then makes sure no event
 * of the oversized batch was kept.
 */
using System.Net;
using System.Text;
using Brightmatch.Tests;

namespace DevServer.Tests;

/// <summary>What the collector refuses: anything but a batch of the game's events, each with its envelope.</summary>
public sealed class EventBatchCheckTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    private static readonly string Good = StudioEvents.Event("i1", "p1", 1, "OnWin", 2, 1, "win", left: 3, stars: 2);

    /// <summary>
    /// A from text that Good does not contain changes nothing, so it must match what StudioEvents
    /// writes to the letter, spacing included.
    /// </summary>
    private static string Spoil(string from, string to) => Good.Replace(from, to, StringComparison.Ordinal);

    /// <summary>
    /// Each row pairs a body with a fragment its answer must contain; a bad result and bad stars
    /// both report end. The last body lacks only the closing brace.
    /// </summary>
    public static TheoryData<string, string> BadBatches() => new()
    {
        { "[]", "not a JSON object" },
        { """{"dropped":0,"events":[]}""", "batchId" },
        { """{"batchId":"a b","dropped":0,"events":[{}]}""", "batchId" },
        { """{"batchId":"abc","dropped":-1,"events":[{}]}""", "dropped" },
        { """{"batchId":"abc","dropped":0,"events":[]}""", "1 to 100" },
        { """{"batchId":"abc","dropped":0,"events":"no"}""", "not an array" },
        { "{\"batchId\":\"abc\",\"dropped\":0,\"events\":[" + Spoil("\"installId\"", "\"install\"") + "]}", "installId" },
        { "{\"batchId\":\"abc\",\"dropped\":0,\"events\":[" + Spoil("\"seq\":1", "\"seq\":0") + "]}", "seq" },
        { "{\"batchId\":\"abc\",\"dropped\":0,\"events\":[" + Spoil("\"attempt\":1", "\"attempt\":\"1\"") + "]}", "attempt" },
        { "{\"batchId\":\"abc\",\"dropped\":0,\"events\":[" + Spoil("\"result\":\"win\"", "\"result\":\"draw\"") + "]}", "end" },
        { "{\"batchId\":\"abc\",\"dropped\":0,\"events\":[" + Spoil("\"stars\":2", "\"stars\":4") + "]}", "end" },
        { "{\"batchId\":\"abc\",\"dropped\":0,\"events\":[" + Spoil("\"time\":\"", "\"time\":\"x") + "]}", "time" },
        { "{\"batchId\":\"abc\",\"dropped\":0,\"events\":[" + Good + "]", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadBatches))]
    public async Task A_batch_that_is_not_the_games_is_refused_with_its_reason(string body, string reason)
    {
        var answer = await fixture.Server.PostEventsAsync(Encoding.UTF8.GetBytes(body));

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Contains(reason, await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task More_than_a_hundred_events_or_a_megabyte_are_refused()
    {
        // 101 is one past the limit; the last check shows the first 100 are not kept either.
        var many = Enumerable.Range(1, 101).Select(i => StudioEvents.Event("many", "p", i, "OnEnterGame", 1, 1)).ToArray();
        Assert.Equal(HttpStatusCode.BadRequest, (await fixture.Server.PostEventsAsync(many)).StatusCode);
        // One byte over a megabyte of spaces is answered 413, not 400, so size is judged before
        // content.
        var huge = new byte[1024 * 1024 + 1];
        Array.Fill(huge, (byte)' ');
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, (await fixture.Server.PostEventsAsync(huge)).StatusCode);
        Assert.DoesNotContain(await fixture.Server.EventsAsync(), static e => e.Item1 == "many");
    }
}
