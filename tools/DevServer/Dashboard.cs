/*
 * Serves the level funnel as an HTML page and its tables as CSV. Map registers the two routes.
 * Each request reads the bot rates anew through Rates and runs the queries again; nothing is kept
 * between requests. Tables turns the results into rows of finished text, which both the page and
 * the CSV use, so the two format figures alike. Render hands one reading of rates and levels to
 * the chart and the tables, which keeps them in step with each other.
 */
using System.Globalization;
using System.Net;
using System.Text;

namespace DevServer;

/// <summary>
/// The level-funnel page for a designer: per level how people fared beside what the level lab's bots predicted, the
/// advert counts per placement and the numbers missing per install; each table also as CSV.
/// </summary>
internal sealed class Dashboard(FunnelQueries queries, string? botRatesPath, ILogger logger)
{
    /// <summary>
    /// These names are also the {name} part of the CSV address, as in levels.csv, so changing one
    /// changes the route.
    /// </summary>
    public const string LevelsTable = "levels";
    public const string AdvertsTable = "adverts";
    public const string GapsTable = "gaps";

    private const string Style = """
        body { font: 14px system-ui, sans-serif; margin: 24px; background: #1e1a4a; color: #fff4e0; }
        h1 { font-size: 22px; margin: 0 0 6px; } h2 { font-size: 17px; margin: 22px 0 8px; }
        h2 a { font-size: 12px; color: #ffd36b; margin-left: 8px; }
        p { margin: 0 0 12px; opacity: .85; } .problem { color: #ff8a7a; opacity: 1; }
        table { border-collapse: collapse; background: #fff4e0; color: #3a2a1a; border-radius: 8px; }
        th, td { padding: 4px 10px; text-align: right; border-bottom: 1px solid #e6d6bb; } td { white-space: nowrap; }
        th { background: #ffd36b; } th:first-child, td:first-child { text-align: left; }
        svg { background: #fff4e0; border-radius: 8px; }
        """;

    private const string PeopleColour = "#3f7de0";
    /// <summary>
    /// Chosen by the persona's position and reused in turn: with four colours, the fifth persona
    /// (index 4) gets 4 % 4 = 0, the first colour again.
    /// </summary>
    private static readonly string[] BotColours = ["#e0603f", "#3fae6a", "#9a5fd0", "#d0a020"];

    public void Map(WebApplication app)
    {
        app.MapGet(DevServerApp.DashboardPath, () => Results.Content(Render(), "text/html; charset=utf-8"));
        // Builds the tables, then picks the one whose name equals the route value exactly; any
        // other name is answered with 404.
        app.MapGet(DevServerApp.DashboardPath + "/{name}.csv", (string name) =>
            Tables(Rates()).FirstOrDefault(t => t.Name == name) is { } table
                ? Results.Text(table.ToCsv(), "text/csv; charset=utf-8")
                : Results.NotFound());
    }

    /// <summary>
    /// A problem with the file goes to the log at each request but does not stop it: the result
    /// then has no personas, and the tables and chart show the players' figures alone.
    /// </summary>
    private BotRates Rates()
    {
        var rates = BotRates.Read(botRatesPath);
        if (rates.Problem is not null)
            logger.LogWarning("{Problem}", rates.Problem);
        return rates;
    }

    public string Render()
    {
        // Rates and levels are fetched once here and passed on, so a change in the file or the
        // data during the request cannot make the chart and the levels table disagree.
        var rates = Rates();
        var levels = queries.Levels();
        var html = new StringBuilder();
        html.Append("<!DOCTYPE html>\n<html lang=\"en\"><head><meta charset=\"utf-8\"><title>Brightmatch level funnel</title><style>")
            .Append(Style).Append("</style></head><body>\n<h1>Brightmatch: the level funnel</h1>\n")
            .Append("<p>Every attempt the players' games reported, level by level, beside the pass rate the level lab's bots predict.</p>\n");
        // The problem text holds a path and an exception message, so it is encoded before it goes
        // into the page. The hint below appears only when no path was given; a file that was read
        // gives neither paragraph.
        if (rates.Problem is not null)
            html.Append("<p class=\"problem\">").Append(WebUtility.HtmlEncode(rates.Problem)).Append("</p>\n");
        else if (botRatesPath is null)
            html.Append("<p>No bot rates: start the server with <code>--bot-rates FILE</code> (written by the level lab's <code>--dashboard-rates FILE</code>).</p>\n");
        AppendChart(html, levels, rates);
        foreach (var table in Tables(rates, levels))
            table.AppendHtml(html);
        return html.Append("</body></html>\n").ToString();
    }

    /// <summary>
    /// For the CSV route, which has no levels at hand and must query them.
    /// </summary>
    private DashboardTable[] Tables(BotRates rates) => Tables(rates, queries.Levels());

    /// <summary>
    /// Cells belong to headings by position alone, so a new column needs its heading and its cell
    /// at the same place in both lists. The persona columns come last and follow the order of
    /// rates.Personas in both: two personas make 10 + 2 = 12 columns. A figure that is null becomes
    /// an empty cell.
    /// </summary>
    private DashboardTable[] Tables(BotRates rates, IReadOnlyList<LevelFunnel> levels) =>
    [
        new(LevelsTable, "Levels",
            ["level", "players reached", "attempts", "wins", "pass rate per attempt", "attempts to pass", "players stopped here",
             "left on wins", "boosts per attempt", "continues", .. rates.Personas.Select(static p => "bot " + p)],
            [.. levels.Select(l => (IReadOnlyList<string>)
            [
                Whole(l.Level), Whole(l.Reached), Whole(l.Attempts), Whole(l.Wins), Percent(l.PassRate), Decimal(l.AttemptsToPass),
                Whole(l.Stopped), l.LeftOnWins is { } left ? Decimal(left) + " " + l.LimitKind : "", Decimal(l.BoostsPerAttempt),
                Whole(l.Continues), .. rates.Personas.Select(p => Percent(rates.Of(p, l.Level))),
            ])]),
        new(AdvertsTable, "Adverts per placement",
            ["placement", "loads filled", "loads not filled", "fill rate", "shown", "showings failed", "clicked"],
            [.. queries.Adverts().Select(static a => (IReadOnlyList<string>)
            [
                a.Placement, Whole(a.Filled), Whole(a.NotFilled), Percent(a.FillRate), Whole(a.Shown), Whole(a.ShowFailed), Whole(a.Clicked),
            ])]),
        new(GapsTable, "Sequence gaps per install",
            ["install", "play sessions", "log records", "log records missing", "events", "events missing"],
            [.. queries.Gaps().Select(static g => (IReadOnlyList<string>)
            [
                g.Install, Whole(g.Sessions), Whole(g.LogRecords), Whole(g.LogMissing), Whole(g.Events), Whole(g.EventsMissing),
            ])]),
    ];

    /// <summary>Bars of the players' pass rate per level, a dot per bot persona beside each.</summary>
    private static void AppendChart(StringBuilder html, IReadOnlyList<LevelFunnel> levels, BotRates rates)
    {
        // All sizes are in SVG units. Each level takes a slot 52 wide, with the bar 6 in from the
        // slot's left edge and the bots' dots to the right of the bar.
        const int height = 240, top = 16, bottom = 28, left = 44, slot = 52;
        // With no levels one empty slot remains, giving a width of 44 + 52 + 16 = 112, so the axis
        // lines still have room.
        var width = left + Math.Max(1, levels.Count) * slot + 16;
        var plot = height - top - bottom;
        // SVG's y grows downwards, so the rate is turned over. The plot is 240 - 16 - 28 = 196
        // high: rate 1 lies at 16, 0.5 at 114 and 0 at 212.
        string Y(double rate) => Number(top + plot * (1 - rate));
        html.Append("<section><h2>Pass rate per attempt: players <span style=\"color:").Append(PeopleColour).Append("\">■</span>");
        for (var i = 0; i < rates.Personas.Count; i++)
            html.Append(", bot ").Append(WebUtility.HtmlEncode(rates.Personas[i])).Append(" <span style=\"color:")
                .Append(BotColours[i % BotColours.Length]).Append("\">●</span>");
        html.Append("</h2>\n<svg id=\"chart\" xmlns=\"http://www.w3.org/2000/svg\" width=\"").Append(width).Append("\" height=\"")
            .Append(height).Append("\" role=\"img\" aria-label=\"pass rate per level\">");
        foreach (var mark in new[] { 0, 0.5, 1 })
        {
            html.Append("<line x1=\"").Append(left).Append("\" x2=\"").Append(width - 8).Append("\" y1=\"").Append(Y(mark))
                .Append("\" y2=\"").Append(Y(mark)).Append("\" stroke=\"#c9b89a\" stroke-width=\"1\"/>")
                .Append("<text x=\"4\" y=\"").Append(Y(mark)).Append("\" font-size=\"11\" dy=\"4\" fill=\"#3a2a1a\">")
                .Append(Percent(mark)).Append("</text>");
        }
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var x = left + i * slot + 6;
            // The bar hangs from the rate's height and must end on the zero line: a rate of 0.25
            // starts at y 163 with height 49, and 163 + 49 = 212.
            html.Append("<rect x=\"").Append(x).Append("\" y=\"").Append(Y(level.PassRate)).Append("\" width=\"24\" height=\"")
                .Append(Number(plot * level.PassRate)).Append("\" fill=\"").Append(PeopleColour).Append("\"><title>level ")
                .Append(level.Level).Append(": ").Append(Percent(level.PassRate)).Append(" of ").Append(level.Attempts)
                .Append(" attempts</title></rect>");
            for (var p = 0; p < rates.Personas.Count; p++)
            {
                // A persona without a rate for this level gets no dot, but the others keep their
                // places and colours, since both come from p and not from the number of dots
                // drawn.
                if (rates.Of(rates.Personas[p], level.Level) is { } bot)
                    html.Append("<circle cx=\"").Append(x + 32 + 8 * p).Append("\" cy=\"").Append(Y(bot)).Append("\" r=\"4\" fill=\"")
                        .Append(BotColours[p % BotColours.Length]).Append("\"/>");
            }
            // x + 12 is the middle of the 24-wide bar, and the anchor centres the level number on
            // it.
            html.Append("<text x=\"").Append(x + 12).Append("\" y=\"").Append(height - 10)
                .Append("\" font-size=\"11\" text-anchor=\"middle\" fill=\"#3a2a1a\">").Append(level.Level).Append("</text>");
        }
        html.Append("</svg></section>\n");
    }

    private static string Whole(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// At most one decimal, with a dot whatever the server's culture, because SVG attributes do not
    /// accept a decimal comma.
    /// </summary>
    private static string Number(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// One decimal is kept even for whole values, so 2 becomes "2.0"; null becomes an empty text.
    /// </summary>
    private static string Decimal(double? value) => value is { } v ? v.ToString("0.0", CultureInfo.InvariantCulture) : "";

    /// <summary>
    /// Takes a fraction and rounds to whole percent: 0.456 becomes "46%". Null, such as the fill
    /// rate of a placement without loads, becomes an empty text and not "0%".
    /// </summary>
    private static string Percent(double? rate) => rate is { } r ? (r * 100).ToString("0", CultureInfo.InvariantCulture) + "%" : "";
}
