/*
 * Checks the byte limits by sending far more text than the server may keep and then summing what
 * "/records" returns. Text counts as two bytes per character, for names and values alike. Both
 * tests share one server, but each sends enough to push out whatever the other left, so their
 * order doesn't matter.
 */
using System.Net;

namespace DevServer.Tests;

/// <summary>Records are bounded by their bytes too: a batch past 1 MiB is refused, and the kept records hold at
/// most 16 MiB of text however large each one is.</summary>
public sealed class RecordBytesTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    private const long KeptBytes = 16L * 1024 * 1024;

    [Fact]
    public async Task A_batch_past_a_mebibyte_is_refused_and_large_records_are_kept_within_sixteen_mebibytes()
    {
        var server = fixture.Server;
        // The value's digits alone fill 1 MiB, so the surrounding JSON takes the body past the
        // limit.
        var huge = LogBatches.Record("bytes", r => r["value"] = "{\"passTime\":\"" + new string('7', 1024 * 1024) + "\"}");
        var refused = await server.SendAsync(LogBatches.Request(huge));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, refused.StatusCode);
        Assert.Equal(1, await server.CounterAsync("rejected"));

        // Each body is about 500 KB, under the batch limit, but 200 records of about 200 KB each
        // come to some 40 MB, well over 16 MiB.
        for (var batch = 0; batch < 40; batch++)
        {
            var records = Enumerable.Range(batch * 5, 5)
                .Select(i => LogBatches.Record("bytes", r => (r["value"], r["logIndex"]) = ("{\"passTime\":\"" + new string('7', 100_000) + "\"}", i.ToString())))
                .ToArray();
            Assert.Equal(HttpStatusCode.OK, (await server.SendAsync(LogBatches.Request(records))).StatusCode);
        }

        var kept = await server.RecordsAsync();
        var text = kept.Sum(static r => r.Fields.Sum(static f => 2L * (f.Key.Length + f.Value.Length)));
        // The 250,000 bytes of slack exceed one record but not a batch of about 1 MB, so records
        // must be dropped singly.
        Assert.InRange(text, KeptBytes - 250_000, KeptBytes);
        Assert.Equal("199", kept[^1].Fields["logIndex"]);
    }

    [Fact]
    public async Task The_headers_each_kept_record_shows_count_within_the_sixteen_mebibytes()
    {
        var server = fixture.Server;
        // The pad adds about 32 KB to each record of its batch, so headers far outweigh the
        // fields, and a limit that ignored them would be overrun.
        var pad = new Dictionary<string, string> { ["x-pad"] = new string('h', 16 * 1024) };
        for (var batch = 0; batch < 40; batch++)
        {
            var records = Enumerable.Range(batch * 100, 100).Select(i => LogBatches.Record("headers", i)).ToArray();
            Assert.Equal(HttpStatusCode.OK, (await server.SendAsync(LogBatches.Request(records) with { Extra = pad })).StatusCode);
        }

        var kept = await server.RecordsAsync();
        var text = kept.Sum(static r => r.Fields.Concat(r.Headers).Sum(static f => 2L * (f.Key.Length + f.Value.Length)));
        Assert.InRange(text, KeptBytes - 100_000, KeptBytes);
        Assert.Equal("3999", kept[^1].Fields["logIndex"]);
    }
}
