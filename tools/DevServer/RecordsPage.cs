/*
 * Builds the whole page as one string from the values handed in, without touching the store
 * itself. Render writes the head and counters, then one section per record in the order given,
 * with the two Append helpers writing to the same StringBuilder. Text that came from an upload
 * goes through HtmlEncode, while labels, ids and the style are constants written as they are.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace DevServer;

/// <summary>The HTML page of the counters and the latest records, for a person watching uploads arrive.</summary>
internal static class RecordsPage
{
    /// <summary>
    /// Field values can be long unbroken JSON, so the last cell breaks anywhere instead of
    /// stretching the table.
    /// </summary>
    private const string Style = """
        body { font: 14px system-ui, sans-serif; margin: 24px; background: #1e1a4a; color: #fff4e0; }
        h1 { font-size: 20px; margin: 0 0 12px; }
        dl { display: flex; gap: 24px; margin: 0 0 20px; }
        dt { opacity: .7; } dd { margin: 0; font-size: 20px; font-weight: bold; }
        .record { background: #fff4e0; color: #3a2a1a; border-radius: 10px; padding: 8px 12px; margin: 0 0 10px; }
        .record h2 { font-size: 14px; margin: 0 0 6px; }
        table { border-collapse: collapse; } td { padding: 1px 12px 1px 0; vertical-align: top; }
        td:first-child { opacity: .6; } td:last-child { font-family: monospace; word-break: break-all; }
        """;

    /// <summary>
    /// The caller must pass the records already ordered, because the text promises newest first and
    /// nothing here sorts. The count shown is that of the list: with 3 records kept it says 3.
    /// </summary>
    public static string Render(StoreCounters counters, IReadOnlyList<KeptRecord> newestFirst)
    {
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html>\n<html lang=\"en\"><head><meta charset=\"utf-8\"><title>Brightmatch dev server</title>")
            .Append("<style>").Append(Style).Append("</style></head><body>\n<h1>Brightmatch dev server: log records</h1>\n<dl>");
        AppendCounter(html, "accepted", "Batches accepted", counters.Accepted);
        AppendCounter(html, "rejected", "Batches rejected", counters.Rejected);
        AppendCounter(html, "failed", "Failed on purpose", counters.FailedOnPurpose);
        AppendCounter(html, "kept", "Records kept", counters.Kept);
        AppendCounter(html, "duplicate", "Batches sent again", counters.Duplicate);
        html.Append("</dl>\n<p>The latest ")
            .Append(newestFirst.Count.ToString(CultureInfo.InvariantCulture))
            .Append(" records, newest first. All of them as JSON: <a href=\"/records\">/records</a>. The level funnel: <a href=\"")
            .Append(DevServerApp.DashboardPath).Append("\">").Append(DevServerApp.DashboardPath).Append("</a>.</p>\n");
        foreach (var record in newestFirst)
            AppendRecord(html, record);
        return html.Append("</body></html>\n").ToString();
    }

    /// <summary>
    /// Label and id are inserted unencoded, so they must stay free of markup characters.
    /// </summary>
    private static void AppendCounter(StringBuilder html, string id, string label, long value) =>
        html.Append("<div><dt>").Append(label).Append("</dt><dd id=\"").Append(id).Append("\">")
            .Append(value.ToString(CultureInfo.InvariantCulture)).Append("</dd></div>");

    private static void AppendRecord(StringBuilder html, KeptRecord record)
    {
        // The format prints UTC as fixed text and converts nothing; it holds because RecordStore
        // saves the time in UTC and reads it back at offset zero.
        html.Append("<section class=\"record\"><h2>")
            .Append(WebUtility.HtmlEncode(record.Fields.GetValueOrDefault("ev", "")))
            .Append(" · batch ").Append(record.Batch.ToString(CultureInfo.InvariantCulture))
            .Append(" · ").Append(record.Received.ToString("yyyy-MM-dd HH:mm:ss.fff 'UTC'", CultureInfo.InvariantCulture))
            .Append("</h2><table>");
        // Fields appear in the order the upload gave them; the batch's headers are left to the
        // JSON view.
        foreach (var (name, value) in record.Fields)
        {
            html.Append("<tr><td>").Append(WebUtility.HtmlEncode(name)).Append("</td><td>")
                .Append(WebUtility.HtmlEncode(value)).Append("</td></tr>");
        }
        html.Append("</table></section>\n");
    }
}
