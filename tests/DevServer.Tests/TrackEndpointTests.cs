/*
 * Covers valid uploads from the request to what "/records" and the page show, including HTML
 * encoding and the counters. The tests share one server, so its records and counts carry over from
 * test to test. They therefore look up their own session, search for their own event names, or
 * compare counters with values read beforehand.
 */
using System.Net;

namespace DevServer.Tests;

public sealed class TrackEndpointTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    private RunningServer Server => fixture.Server;

    [Fact]
    public async Task Well_formed_batch_is_kept_with_its_fields_and_headers()
    {
        var first = LogBatches.Record("kept", 0, "game_start");
        // Non-ASCII text, markup and an empty inner value must come back unchanged after being
        // escaped for sending.
        first["value"] = "{\"model\":\"中文 & <x>\",\"adtag\":\"\"}";
        var second = LogBatches.Record("kept", 1);
        var request = LogBatches.Request(first, second);

        var response = await Server.SendAsync(request);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var kept = await Server.RecordsOfSessionAsync("kept");
        Assert.Equal([first, second], kept.Select(r => r.Fields));
        Assert.Equal(first.Keys, kept[0].Fields.Keys); // field order survives
        // Both records carry one batch number because they came in one upload.
        Assert.Single(kept.Select(r => r.Batch).Distinct());
        Assert.Equal("0.6.0", kept[0].Headers["x-log-apiversion"]);
        Assert.Equal(request.ByteCount.ToString(), kept[0].Headers["x-log-bodyrawsize"]);
    }

    [Fact]
    public async Task Page_lists_records_newest_first()
    {
        await Server.SendAsync(LogBatches.Request(
            LogBatches.Record("order", 0, "older-record"), LogBatches.Record("order", 1, "newer-record")));

        var page = await Server.PageAsync();

        var newer = page.IndexOf("<h2>newer-record", StringComparison.Ordinal);
        var older = page.IndexOf("<h2>older-record", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing heading, so these two comparisons also prove that the
        // older record is listed.
        Assert.True(newer >= 0 && older > newer, "both records listed, the newer one first");
    }

    [Fact]
    public async Task Page_encodes_html_in_record_fields()
    {
        var record = LogBatches.Record("encoded", r =>
        {
            r["ev"] = "<script>alert('ev')</script>";
            r["gameName"] = "Tom & \"Jerry\" <i>";
        });
        await Server.SendAsync(LogBatches.Request(record));

        var page = await Server.PageAsync();

        // This searches the whole page, so a plain script tag in the page's own markup would fail
        // it too.
        Assert.DoesNotContain("<script>", page);
        Assert.DoesNotContain("<i>", page);
        Assert.Contains("&lt;script&gt;alert(&#39;ev&#39;)&lt;/script&gt;", page);
        Assert.Contains("Tom &amp; &quot;Jerry&quot; &lt;i&gt;", page);
    }

    [Fact]
    public async Task Counters_count_accepted_and_rejected_batches()
    {
        // Read first because other tests may already have raised the counters.
        var accepted = await Server.CounterAsync("accepted");
        var rejected = await Server.CounterAsync("rejected");
        var kept = await Server.CounterAsync("kept");

        await Server.SendAsync(LogBatches.Request(LogBatches.Record("counted", 0), LogBatches.Record("counted", 1)));
        // This upload holds a valid record, so keeping it by mistake would raise "kept" by three.
        await Server.SendAsync(LogBatches.Request("counted") with { ApiVersion = "0.5.0" });

        Assert.Equal(accepted + 1, await Server.CounterAsync("accepted"));
        Assert.Equal(rejected + 1, await Server.CounterAsync("rejected"));
        Assert.Equal(kept + 2, await Server.CounterAsync("kept"));
        // A refused batch counts as rejected, not as failed.
        Assert.Equal(0, await Server.CounterAsync("failed"));
    }
}
