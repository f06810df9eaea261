/*
 * Feeds a server a few attempts whose figures can be worked out by hand and compares the
 * dashboard's CSV tables and page with them. InitializeAsync writes the bots' rates, starts the
 * server on its own database and posts two players' events and five advert records. xUnit does
 * this anew for each test, so a test may add events without upsetting another.
 */
using System.Net;
using Brightmatch.Tests;

namespace DevServer.Tests;

/// <summary>The level-funnel page's figures from a small evening of two players, the bots' rates beside them, and
/// the CSV of each table.</summary>
public sealed class DashboardTests : IAsyncLifetime
{
    private readonly TempFolder _folder = new();
    private RunningServer _server = null!;

    public async Task InitializeAsync()
    {
        File.WriteAllText(_folder.File("bots.json"), """{"personas":[{"name":"lookahead","levels":{"1":0.9,"2":0.5}}]}""");
        _server = await RunningServer.StartAsync(null, "--db", _folder.File("funnel.sqlite"), "--bot-rates", _folder.File("bots.json"));
        // A: loses level 1 with a boost, passes it on the second try, starts level 2 and stops there
        await _server.PostEventsAsync([
            .. StudioEvents.Attempt("A", "a1", 1, level: 1, attempt: 1, won: false, boosts: 1),
            .. StudioEvents.Attempt("A", "a1", 3, level: 1, attempt: 2, won: true, left: 4),
            StudioEvents.Event("A", "a1", 5, "OnEnterGame", 2, 1),
        ]);
        // B: passes level 1 with a continue, level 2 on the second try, starts level 3; its seq 5 never arrived
        await _server.PostEventsAsync([
            .. StudioEvents.Attempt("B", "b1", 1, level: 1, attempt: 1, won: true, left: 2, continues: 1),
            .. StudioEvents.Attempt("B", "b1", 3, level: 2, attempt: 1, won: false),
            .. StudioEvents.Attempt("B", "b1", 6, level: 2, attempt: 2, won: true, left: 6),
            StudioEvents.Event("B", "b1", 8, "OnEnterGame", 3, 1),
        ]);
        static Dictionary<string, string> Ad(int index, string ev, string adtype) =>
            LogBatches.Record("s", r => (r["logIndex"], r["ev"], r["value"]) = (index.ToString(), ev, $$"""{"adtype":"{{adtype}}"}"""));
        // Index 3 is skipped, so the gaps table has five records and one missing.
        await _server.SendAsync(LogBatches.Request(Ad(0, "ad_load", "reward"), Ad(1, "ad_load", "reward"), Ad(2, "ad_load_fail", "reward"),
            Ad(4, "ad_show", "reward"), Ad(5, "ad_load", "interstitial")));
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    /// <summary>
    /// Splits at every comma and knows nothing of quoted cells, so it suits only tables whose
    /// values hold no comma. The empty piece after the last line end is dropped.
    /// </summary>
    private async Task<string[][]> Csv(string table)
    {
        var text = await _server.Client.GetStringAsync($"/dashboard/{table}.csv");
        return [.. text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Select(static l => l.Split(','))];
    }

    [Fact]
    public async Task Per_level_the_funnel_shows_reach_attempts_pass_rates_stops_moves_left_boosts_continues_and_the_bots()
    {
        var rows = await Csv("levels");

        Assert.Equal(["level", "players reached", "attempts", "wins", "pass rate per attempt", "attempts to pass", "players stopped here",
            "left on wins", "boosts per attempt", "continues", "bot lookahead"], rows[0]);
        // Level 1 has A's loss and win and B's win: 2 of 3 is 67%, (2 + 1) / 2 tries is 1.5, (4 +
        // 2) / 2 moves is 3.0 and 1 boost in 3 is 0.3.
        Assert.Equal(["1", "2", "3", "2", "67%", "1.5", "0", "3.0 moves", "0.3", "1", "90%"], rows[1]);
        // A's start without an end counts as an attempt, giving 1 win in 3, and A is the player
        // who stopped here.
        Assert.Equal(["2", "2", "3", "1", "33%", "2.0", "1", "6.0 moves", "0.0", "0", "50%"], rows[2]);
        // Level 3 has no win and no bot rate, so those cells are empty rather than 0.
        Assert.Equal(["3", "1", "1", "0", "0%", "", "1", "", "", "0", ""], rows[3]);
        Assert.Equal(4, rows.Length);
    }

    [Fact]
    public async Task Adverts_are_counted_per_placement_and_the_missing_numbers_per_install()
    {
        Assert.Equal([
            ["placement", "loads filled", "loads not filled", "fill rate", "shown", "showings failed", "clicked"],
            ["interstitial", "1", "0", "100%", "0", "0", "0"],
            ["reward", "2", "1", "67%", "1", "0", "0"],
        ], await Csv("adverts"));
        // B sent 7 events with numbers up to 8, so one is missing; an install known only from log
        // records gets its own row.
        Assert.Equal([
            ["install", "play sessions", "log records", "log records missing", "events", "events missing"],
            ["A", "1", "0", "0", "5", "0"],
            ["B", "1", "0", "0", "7", "1"],
            ["device-1", "1", "5", "1", "0", "0"],
        ], await Csv("gaps"));
    }

    [Fact]
    public async Task The_page_draws_the_chart_and_the_three_tables_with_links_to_their_CSV()
    {
        var page = await _server.Client.GetStringAsync("/dashboard");

        Assert.Contains("<svg id=\"chart\"", page);
        // Splitting gives one piece more than there are matches: three bars for the three levels
        // reached, two dots for the two levels with a bot rate.
        Assert.Equal(3, page.Split("<rect ").Length - 1);
        Assert.Equal(2, page.Split("<circle ").Length - 1);
        foreach (var table in new[] { "levels", "adverts", "gaps" })
        {
            Assert.Contains($"<table id=\"{table}\">", page);
            Assert.Contains($"href=\"/dashboard/{table}.csv\"", page);
        }
        Assert.DoesNotContain("<script", page);
        Assert.Equal(HttpStatusCode.NotFound, (await _server.Client.GetAsync("/dashboard/secrets.csv")).StatusCode);
    }

    [Fact]
    public async Task Text_from_the_uploads_is_escaped_on_the_page_and_cannot_be_a_formula_in_the_CSV()
    {
        await _server.PostEventsAsync(StudioEvents.Event("=HYPERLINK(\"x\")", "<b>", 1, "OnEnterGame", 9, 1));

        var page = await _server.Client.GetStringAsync("/dashboard");
        var csv = await _server.Client.GetStringAsync("/dashboard/gaps.csv");

        Assert.Contains("=HYPERLINK(&quot;x&quot;)", page);
        // The apostrophe makes a spreadsheet read the cell as text; the cell is quoted and its
        // inner quotes doubled. The 1 after it is the play session count.
        Assert.Contains("\r\n\"'=HYPERLINK(\"\"x\"\")\",1,", csv);
    }
}
