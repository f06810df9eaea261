using System.Text.Json;
using DevServer;
using Microsoft.AspNetCore.Builder;

namespace Brightmatch.Tests.Desktop;

/// <summary>
/// The SDK bridge in the real game's window against the dev server: a paid install is marked and reported with
/// "attr_on", the native side's cash message is taken in, and a rewarded video earns the continue of a lost level.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class BridgeEndToEndTests : IAsyncLifetime
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-bridge").FullName;
    private WebApplication _server = null!;

    private string Data => Path.Combine(_dir, "data");

    public async Task InitializeAsync()
    {
        _server = DevServerApp.Build(["--urls", "http://127.0.0.1:0", "--log-level", "Warning"]);
        await _server.StartAsync();
    }

    public async Task DisposeAsync()
    {
        await _server.StopAsync();
        await _server.DisposeAsync();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_paid_install_is_reported_its_cash_side_shows_and_a_watched_video_continues_the_level()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");

        var run = DesktopProcess.Run(Arguments("bridge-paid"), window: true, Limit);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var log = File.ReadAllText(Path.Combine(Data, "brightmatch.log"));
        Assert.Contains("""渠道:{"network":"Pebblecast Ads","campaign":"spring","adgroup":"g7","createive":"gems-30s"}""", log);
        var records = Records();
        var attribution = Assert.Single(records, r => r.Event == "attr_on");
        Assert.Equal("Pebblecast Ads", attribution.Parameters["network"]);
        Assert.True(Guid.TryParse(attribution.Parameters["attr_id"], out _), "attr_on carries the tracker's device id");
        Assert.Contains(records, r => r.Event == "ad_load" && r.Parameters["adtype"] == "reward");
        Assert.Contains(records, r => r.Event == "ad_show" && r.Parameters["adtype"] == "reward");
        using var player = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, "PlayerData.dat")));
        Assert.Equal(1500, player.RootElement.GetProperty("resDic").GetProperty("MONEY").GetInt32());
        Assert.Equal(1, player.RootElement.GetProperty("watchVideo").GetInt32());
        foreach (var shot in new[] { "map", "cashout", "video", "continued" })
            Assert.True(new FileInfo(Path.Combine(_dir, shot + ".png")).Length > 20_000, $"the {shot} screenshot looks empty");
    }

    [Fact]
    public void A_headless_run_hears_the_attribution_and_the_advert_reloads_on_its_own_clock()
    {
        // a minute of simulated time passes in about a second of real time: the answer after 20 s and the reload
        // after 31 s must come in it
        var run = DesktopProcess.Run(Arguments("headless-minute", delaySeconds: 20, ads: """{"fillRate": 0, "loadLatency": 0}""", mode: "--headless"),
            window: false, Limit);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var records = Records();
        Assert.Equal("Pebblecast Ads", Assert.Single(records, r => r.Event == "attr_on").Parameters["network"]);
        // nothing is ever filled: the start-up load, then one a reload pass every 31 s. The start-up load waits for
        // the services' first answers and each failure comes back from another thread, both in real time while
        // simulated time races (on a busy machine by tens of simulated seconds): the gaps hold, the count may not
        var loads = records.Where(static r => r.Event == "ad_load_fail" && r.Parameters["adtype"] == "reward").Select(static r => r.ClientTs).ToArray();
        Assert.InRange(loads.Length, 2, 4);
        Assert.All(loads.Zip(loads.Skip(1), static (a, b) => b - a), static gap => Assert.InRange(gap, 24, 40));
    }

    private sealed record Record(string Event, IReadOnlyDictionary<string, string> Parameters, long ClientTs);

    private Record[] Records()
    {
        using var client = new HttpClient { BaseAddress = new Uri(_server.Urls.Single()) };
        using var page = JsonDocument.Parse(client.GetStringAsync("/records").GetAwaiter().GetResult());
        return page.RootElement.EnumerateArray().Select(r =>
        {
            var fields = r.GetProperty("fields");
            using var value = JsonDocument.Parse(fields.GetProperty("value").GetString()!);
            var parameters = value.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
            return new Record(fields.GetProperty("ev").GetString()!, parameters, long.Parse(fields.GetProperty("clientTs").GetString()!, System.Globalization.CultureInfo.InvariantCulture));
        }).ToArray();
    }

    /// <summary>The script with its screenshots pointed at this test's folder, and settings that point the game at
    /// the dev server, make the install a paid one and let adverts load at once.</summary>
    private string Arguments(string script, double delaySeconds = 0, string ads = """{"loadLatency": 0, "rewardedVideoLength": 2, "seed": 3}""",
        string mode = "--simulated-clock")
    {
        var server = _server.Urls.Single();
        var settings = Path.Combine(_dir, "settings.json");
        File.WriteAllText(settings, $$"""
            {
              "endpoints": {
                "timeUrl": "{{server}}{{DevServerApp.TimestampPath}}",
                "backEndUrl": "{{server}}",
                "resourceUrl": "{{server}}",
                "logPostUrl": "{{server}}{{DevServerApp.TrackPath}}",
                "logChnPostUrl": "{{server}}{{DevServerApp.TrackPath}}"
              },
              "attribution": {"network": "Pebblecast Ads", "campaign": "spring", "adgroup": "g7", "creative": "gems-30s", "delaySeconds": {{delaySeconds}}},
              "ads": {{ads}}
            }
            """);
        var text = File.ReadAllText(Path.Combine(DesktopProcess.RepositoryRoot, "tests", "Brightmatch.Tests", "Desktop", "Scripts", script + ".txt"));
        var path = Path.Combine(_dir, script + ".txt");
        File.WriteAllText(path, text.Replace("{out}", _dir, StringComparison.Ordinal));
        // a fixed seed: in cash mode the pieces that carry cash are random, and a collected one opens a prize over the
        // board that would take the script's taps
        return $"{mode} --dev --seed 3 --settings {settings} --script {path} --data-dir {Data}";
    }
}
