using System.Text.RegularExpressions;
using DevServer;
using Microsoft.AspNetCore.Builder;

namespace Brightmatch.Tests.Desktop;

/// <summary>
/// A playtest in miniature: the real game's window plays two levels with its settings pointed at the dev server, and
/// the level-funnel page then shows an attempt and a win on each.
/// </summary>
public sealed partial class StudioEndToEndTests : IAsyncLifetime
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-studio").FullName;
    private WebApplication _server = null!;

    public async Task InitializeAsync() =>
        _server = await DevServerHost.StartAsync(null, "--db", Path.Combine(_dir, "playtest.sqlite"), "--log-level", "Warning");

    public async Task DisposeAsync()
    {
        await _server.StopAsync();
        await _server.DisposeAsync();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public async Task Two_levels_played_in_the_window_show_as_two_attempts_on_the_dashboard()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");
        var server = _server.Urls.Single();
        var settings = Path.Combine(_dir, "settings.json");
        // adverts off: an interstitial over a result would take the script's taps
        File.WriteAllText(settings, $$"""
            {
              "endpoints": {"logPostUrl": "{{server}}{{DevServerApp.TrackPath}}", "logChnPostUrl": "{{server}}{{DevServerApp.TrackPath}}"},
              "analytics": {"collectorUrl": "{{server}}{{DevServerApp.EventsPath}}", "flushSeconds": 1},
              "ads": {"enabled": false}
            }
            """);
        var script = Path.Combine(DesktopProcess.RepositoryRoot, "tests", "Brightmatch.Tests", "Desktop", "Scripts", "studio-two-levels.txt");

        var run = DesktopProcess.Run($"--simulated-clock --dev --settings {settings} --script {script} --data-dir {Path.Combine(_dir, "data")}",
            window: true, Limit);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        using var client = new HttpClient { BaseAddress = new Uri(server) };
        var page = await client.GetStringAsync(DevServerApp.DashboardPath);
        var rows = LevelRow().Matches(page).Select(static m => (m.Groups[1].Value, m.Groups[2].Value, m.Groups[3].Value, m.Groups[4].Value)).ToArray();
        // level, players reached, attempts, wins
        Assert.Equal([("1", "1", "1", "1"), ("2", "1", "1", "1")], rows);
    }

    [GeneratedRegex("<tr><td>(\\d+)</td><td>(\\d+)</td><td>(\\d+)</td><td>(\\d+)</td><td>\\d+%</td>")]
    private static partial Regex LevelRow();
}
