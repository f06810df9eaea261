/*
 * Overfills the server by one batch to check both of its count limits. It sends 101 batches of 100
 * records, with logIndex 0 to 10099, so the first 100 must have been dropped. The totals cover the
 * whole server, so another test uploading to this fixture would disturb them.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace DevServer.Tests;

public sealed class RecordBoundTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    [Fact]
    public async Task Only_the_latest_ten_thousand_records_are_kept_and_the_page_shows_the_latest_two_hundred()
    {
        var server = fixture.Server;
        for (var batch = 0; batch < 101; batch++)
        {
            var records = Enumerable.Range(batch * 100, 100).Select(i => LogBatches.Record("bound", i)).ToArray();
            Assert.Equal(HttpStatusCode.OK, (await server.SendAsync(LogBatches.Request(records))).StatusCode);
        }

        var kept = await server.RecordsAsync();
        Assert.Equal(10_000, kept.Length);
        Assert.Equal("100", kept[0].Fields["logIndex"]);
        Assert.Equal("10099", kept[^1].Fields["logIndex"]);
        Assert.Equal(10_000, await server.CounterAsync("kept"));

        // The page runs from 10099 down to 9900, hence the reversed range.
        var listed = Regex.Matches(await server.PageAsync(), "<td>logIndex</td><td>(\\d+)</td>").Select(m => m.Groups[1].Value);
        Assert.Equal(Enumerable.Range(9900, 200).Reverse().Select(i => i.ToString()), listed);
    }
}
