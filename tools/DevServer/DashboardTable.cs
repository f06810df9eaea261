/*
 * Turns one titled grid of plain text into an HTML section appended to the caller's builder, or
 * into a complete CSV string. Both forms read the same columns and rows and escape cells for their
 * own format, so rows must hold raw text.
 */
using System.Net;
using System.Text;

namespace DevServer;

/// <summary>One table of the dashboard, written as HTML on the page and as CSV for a spreadsheet.</summary>
internal sealed record DashboardTable(string Name, string Title, IReadOnlyList<string> Columns, IReadOnlyList<IReadOnlyList<string>> Rows)
{
    public void AppendHtml(StringBuilder html)
    {
        html.Append("<section><h2>").Append(WebUtility.HtmlEncode(Title)).Append(" <a href=\"")
            .Append(DevServerApp.DashboardPath).Append('/').Append(Name).Append(".csv\">CSV</a></h2>\n<table id=\"")
            .Append(Name).Append("\"><thead><tr>");
        foreach (var column in Columns)
            html.Append("<th>").Append(WebUtility.HtmlEncode(column)).Append("</th>");
        html.Append("</tr></thead><tbody>\n");
        // With no rows, one cell spans the whole width to say so; the CSV form then holds just its
        // header line.
        if (Rows.Count == 0)
            html.Append("<tr><td colspan=\"").Append(Columns.Count).Append("\">nothing received yet</td></tr>\n");
        foreach (var row in Rows)
        {
            html.Append("<tr>");
            foreach (var cell in row)
                html.Append("<td>").Append(WebUtility.HtmlEncode(cell)).Append("</td>");
            html.Append("</tr>\n");
        }
        html.Append("</tbody></table></section>\n");
    }

    public string ToCsv()
    {
        var csv = new StringBuilder();
        csv.AppendJoin(',', Columns.Select(Cell)).Append("\r\n");
        foreach (var row in Rows)
            csv.AppendJoin(',', row.Select(Cell)).Append("\r\n");
        return csv.ToString();
    }

    // install ids and placements come from the uploads: a spreadsheet must not run one as a formula
    private static string Cell(string text)
    {
        // The length test comes first because an empty cell has no text[0]. A cell =1+1 becomes
        // '=1+1.
        if (text.Length > 0 && text[0] is '=' or '+' or '@' or '\t' or '\r')
            text = "'" + text;
        // Quoting comes after the prefix so the apostrophe lands inside the quotes: =1,2 becomes
        // "'=1,2", and a"b becomes "a""b".
        return text.IndexOfAny([',', '"', '\n', '\r']) < 0 ? text : "\"" + text.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
    }
}
