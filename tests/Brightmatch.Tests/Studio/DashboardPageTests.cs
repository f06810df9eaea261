/*
 * Starts a dev server on a fresh database, fills it over HTTP and judges the dashboard by the
 * pixels of a real browser's screenshot. Evening and Adverts lazily build the requests, which the
 * test posts one after another before Screenshot runs Chromium as a child process on the page's
 * address. The database, the bots' rates, the browser profile and the picture all lie in one
 * temporary folder, so the server has to be down before Dispose deletes it.
 */
using System.Diagnostics;
using Brightmatch.Tests.Desktop;
using DevServer;

namespace Brightmatch.Tests.Studio;

/// <summary>
/// The level-funnel page as a browser draws it: an evening of invented players sent to the dev server, the page
/// rendered by headless Chromium, and its screenshot checked for the chart and the tables. Set
/// BRIGHTMATCH_DASHBOARD_SHOT to a path to keep the picture (docs/dashboard.png is made so).
/// </summary>
public sealed class DashboardPageTests : IDisposable
{
    /// <summary>
    /// Used for both the browser window and the size check on the picture; whatever the page draws
    /// below 1500 pixels is not captured.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 1500;

    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-dashboard").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public async Task The_page_renders_in_Chromium_with_its_chart_and_tables()
    {
        var chromium = Chromium();
        Assert.True(chromium is not null, "no chromium on PATH: install Debian's chromium package (.ci/run does)");
        var bots = Path.Combine(_dir, "bots.json");
        File.WriteAllText(bots, """
            {"personas":[{"name":"lookahead","levels":{"1":1,"2":0.95,"3":0.9,"4":0.85,"5":0.9,"6":0.7,"7":0.75,"8":0.6,"9":0.55,"10":0.4}},
                         {"name":"casual","levels":{"1":0.9,"2":0.8,"3":0.7,"4":0.6,"5":0.65,"6":0.45,"7":0.5,"8":0.35,"9":0.3,"10":0.2}}]}
            """);
        var server = await DevServerHost.StartAsync(null, "--db", Path.Combine(_dir, "evening.sqlite"), "--bot-rates", bots,
            "--log-level", "Warning");
        try
        {
            var url = server.Urls.Single();
            using var client = new HttpClient { BaseAddress = new Uri(url) };
            foreach (var body in Evening())
                Assert.True((await client.PostAsync(DevServerApp.EventsPath, StudioEvents.Content(body))).IsSuccessStatusCode);
            foreach (var batch in Adverts())
                Assert.True((await client.SendAsync(batch)).IsSuccessStatusCode);

            var shot = Path.Combine(_dir, "dashboard.png");
            var run = Screenshot(chromium!, url + DevServerApp.DashboardPath, shot);

            // Screenshot reports trouble only as text, so the missing file is what fails the test
            // and the browser's own output explains it.
            Assert.True(File.Exists(shot), "chromium wrote no screenshot: " + run);
            var stats = PictureStats.Of(shot);
            Assert.Equal((Width, Height), (stats.Width, stats.Height));
            Assert.True(stats.DistinctColours > 100, $"the page looks blank: {stats.DistinctColours} colours");
            // the tables' cream cells, their yellow heads and the players' blue bars of the chart
            Assert.True(PictureStats.ShareNear(shot, 0xff, 0xf4, 0xe0) > 0.15, "no tables on the page");
            Assert.True(PictureStats.ShareNear(shot, 0xff, 0xd3, 0x6b) > 0.01, "no table heads on the page");
            Assert.True(PictureStats.ShareNear(shot, 0x3f, 0x7d, 0xe0) > 0.002, "no bars in the chart");
            // Copied only once the checks have passed, and before Dispose removes the folder; an
            // empty variable counts as unset.
            if (Environment.GetEnvironmentVariable("BRIGHTMATCH_DASHBOARD_SHOT") is { Length: > 0 } keep)
                File.Copy(shot, keep, overwrite: true);
        }
        finally
        {
            // Runs after a failed assertion too, so the server no longer holds the database when
            // the folder is deleted.
            await server.StopAsync();
            await server.DisposeAsync();
        }
    }

    /// <summary>Thirty invented installs over ten levels, each later level harder, each player giving up somewhere.</summary>
    private static IEnumerable<byte[]> Evening()
    {
        // The fixed seed makes the evening repeatable. Draws are taken in sequence, and some only
        // after a win or a loss, so an added or removed draw shifts the ones after it.
        var random = new Random(29);
        for (var player = 0; player < 30; player++)
        {
            var install = $"player-{player:00}";
            var lines = new List<string>();
            var seq = 1L;
            // The number of losses a player bears, 4 to 23, over all levels together.
            var patience = 4 + random.Next(20);
            for (var level = 1; level <= 10 && patience > 0; level++)
            {
                // A win breaks out before patience-- runs, so only losses use it up: with patience
                // 4, two losses and a win on level 1 leave 2 for level 2.
                for (var attempt = 1; patience > 0; attempt++, patience--)
                {
                    // The chance of a win falls from 0.93 on level 1 to 0.30 on level 10.
                    var won = random.NextDouble() < 1.0 - level * 0.07;
                    lines.AddRange(StudioEvents.Attempt(install, "evening", seq, level, attempt, won,
                        left: won ? random.Next(1, 9) : 0, boosts: random.Next(3) == 0 ? 1 : 0, continues: !won && random.Next(4) == 0 ? 1 : 0));
                    // An attempt is two events, its start and its end, so the next one begins two
                    // numbers on and the sequence has no gap.
                    seq += 2;
                    if (won)
                        break;
                }
            }
            // The collector takes at most 100 events in a batch; 50 stays well within that.
            foreach (var chunk in lines.Chunk(50))
                yield return StudioEvents.Batch(chunk);
        }
    }

    /// <summary>The SDK's advert records of the evening, as its log upload sends them.</summary>
    private static IEnumerable<HttpRequestMessage> Adverts()
    {
        var records = new List<Dictionary<string, string>>();
        foreach (var (ev, adtype, count) in new[] { ("ad_load", "reward", 40), ("ad_load_fail", "reward", 6), ("ad_show", "reward", 31),
                     ("ad_show_fail", "reward", 2), ("ad_load", "interstitial", 18), ("ad_load_fail", "interstitial", 5),
                     ("ad_show", "interstitial", 12), ("ad_click", "interstitial", 1), ("ad_load", "banner", 9), ("ad_show", "banner", 9) })
        {
            for (var i = 0; i < count; i++)
            {
                // logIndex is the count before this record is added, so it runs on from 0 to 132
                // across the kinds of advert without a gap.
                records.Add(new()
                {
                    ["value"] = $$"""{"adtype":"{{adtype}}","unitId":"u1"}""",
                    ["ev"] = ev,
                    ["clientTs"] = "1798977600",
                    ["logIndex"] = records.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    ["deviceId"] = "player-00",
                    ["sessionId"] = "evening",
                });
            }
        }
        foreach (var chunk in records.Chunk(100))
        {
            var body = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object> { ["__logs__"] = chunk });
            var content = new ByteArrayContent(body);
            content.Headers.TryAddWithoutValidation("Content-Type", "application/json;charset=utf-8");
            var message = new HttpRequestMessage(HttpMethod.Post, DevServerApp.TrackPath) { Content = content };
            message.Headers.Add("x-log-apiversion", "0.6.0");
            message.Headers.Add("x-log-bodyrawsize", body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return message;
        }
    }

    /// <summary>
    /// Tries the first name in each PATH directory before the second name, and gives null when
    /// neither is found, which the test turns into a failure.
    /// </summary>
    private static string? Chromium() =>
        new[] { "chromium", "chromium-browser" }
            .SelectMany(static name => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(dir => Path.Combine(dir, name)))
            .FirstOrDefault(File.Exists);

    private string Screenshot(string chromium, string url, string shot)
    {
        var start = new ProcessStartInfo(chromium)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // root in a container has no sandbox to run in; the page is our own server's, on loopback
        foreach (var argument in new[] { "--headless", "--no-sandbox", "--disable-gpu", "--hide-scrollbars", "--no-first-run",
                     $"--user-data-dir={Path.Combine(_dir, "profile")}", $"--window-size={Width},{Height}", $"--screenshot={shot}", url })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Both pipes are drained while Chromium runs; if nobody read them, a full pipe could block
        // it until the timeout.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            // The whole tree is killed because Chromium starts helper processes that could
            // otherwise keep running and use the profile folder.
            process.Kill(entireProcessTree: true);
            return "chromium did not finish in 90 s";
        }
        return output.Result + error.Result;
    }
}
