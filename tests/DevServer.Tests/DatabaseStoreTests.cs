/*
 * Tests what the server keeps by starting it with and without --db, sending log and event batches
 * and reading records, events and counters back over HTTP. A restart is two servers run one after
 * the other on the path Db gives. Each test has its own temporary folder, so the counts begin at
 * zero.
 */
using System.Net;
using Brightmatch.Tests;

namespace DevServer.Tests;

/// <summary>The server's SQLite file: what it was sent survives a restart, and a batch sent twice is kept once.</summary>
public sealed class DatabaseStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Db => _folder.File("studio.sqlite");

    [Fact]
    public async Task Log_records_events_and_counters_survive_a_restart_on_the_same_file()
    {
        // The block ends the first server before the second opens the same file; what the second
        // answers can then only come from the file.
        await using (var first = await RunningServer.StartAsync(null, "--db", Db))
        {
            Assert.Equal(HttpStatusCode.OK, (await first.SendAsync(LogBatches.Request(LogBatches.Record("s1", 0), LogBatches.Record("s1", 1)))).StatusCode);
            Assert.Equal(HttpStatusCode.BadRequest, (await first.SendAsync(new TrackRequest("{}"))).StatusCode);
            Assert.Equal(HttpStatusCode.OK, (await first.PostEventsAsync(StudioEvents.Attempt("i1", "p1", 1, level: 3, attempt: 1, won: true))).StatusCode);
        }
        Assert.True(File.Exists(Db));

        await using var second = await RunningServer.StartAsync(null, "--db", Db);
        var records = await second.RecordsAsync();
        Assert.Equal(["0", "1"], records.Select(r => r.Fields["logIndex"]));
        Assert.Equal(1, records[0].Batch);
        Assert.Equal("0.6.0", records[0].Headers["x-log-apiversion"]);
        Assert.Equal([("i1", "p1", 1L, "OnEnterGame"), ("i1", "p1", 2L, "OnWin")], await second.EventsAsync());
        // One batch of two records was accepted and {} was rejected; the event batch is not in
        // these counters.
        Assert.Equal((1, 1, 2), (await second.CounterAsync("accepted"), await second.CounterAsync("rejected"), await second.CounterAsync("kept")));

        // the numbering of accepted batches goes on where it stopped
        await second.SendAsync(LogBatches.Request(LogBatches.Record("s1", 2)));
        // The rejected batch took no number, so the next accepted one is 2.
        Assert.Equal(2, (await second.RecordsAsync())[^1].Batch);
    }

    [Fact]
    public async Task Without_a_file_nothing_outlives_the_server()
    {
        await using (var first = await RunningServer.StartAsync())
            await first.SendAsync(LogBatches.Request("gone"));
        await using var second = await RunningServer.StartAsync();
        Assert.Empty(await second.RecordsAsync());
        Assert.Empty(Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public async Task A_log_batch_sent_again_is_answered_as_taken_and_kept_once()
    {
        await using var server = await RunningServer.StartAsync(null, "--db", Db);
        // The same bytes go out twice, as when a client missed the first answer and tries again.
        var batch = LogBatches.Body([LogBatches.Record("again", 0), LogBatches.Record("again", 1)]);

        Assert.Equal(HttpStatusCode.OK, (await server.SendAsync(new TrackRequest(batch))).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await server.SendAsync(new TrackRequest(batch))).StatusCode);

        Assert.Equal(2, (await server.RecordsAsync()).Length);
        // The repeat is counted as a duplicate and not as accepted, though both were answered 200.
        Assert.Equal((1, 1), (await server.CounterAsync("accepted"), await server.CounterAsync("duplicate")));
    }

    [Fact]
    public async Task An_event_batch_sent_again_or_cut_differently_keeps_each_event_once()
    {
        await using var server = await RunningServer.StartAsync(null, "--db", Db);
        var attempt = StudioEvents.Attempt("i1", "p1", 1, level: 1, attempt: 1, won: false);
        var next = StudioEvents.Attempt("i1", "p1", 3, level: 1, attempt: 2, won: true);

        await server.PostEventsAsync(attempt);
        await server.PostEventsAsync(attempt);
        // the game's answer was lost and more events came meanwhile: the resend holds the old ones too
        await server.PostEventsAsync([.. attempt, .. next]);

        // Eight events went out in three batches and four are kept, so repeats are recognised
        // event by event, not by batch.
        Assert.Equal([1L, 2L, 3L, 4L], (await server.EventsAsync()).Select(static e => e.Item3));
    }
}
