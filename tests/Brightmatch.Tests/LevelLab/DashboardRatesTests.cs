/*
 * Writes bot win rates to a file, starts the dev server on that file, and reads the rates back
 * from the funnel page's CSV. The two smaller tests check the persona names and the option that
 * sets the file's path.
 */
using Brightmatch.LevelLab;
using DevServer;

namespace Brightmatch.Tests.LevelLab;

/// <summary>The lab's win rates in the file the dev server's level-funnel page reads, one entry a bot.</summary>
public sealed class DashboardRatesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lab-rates").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Turns a rate into whole wins out of 12, so 0.9167 becomes 11 wins and shows as 92%.
    /// </summary>
    private static LevelStats Level(int level, double winRate) => new(level, Bot.Greedy, 12, (int)Math.Round(winRate * 12), 2, 0.5, 3, 0.5, 1, 0);

    [Fact]
    public async Task The_page_shows_each_bots_latest_rates_beside_the_players()
    {
        var file = Path.Combine(_dir, "rates", "bots.json");
        // The "rates" folder does not exist yet in the fresh temporary directory, so this first
        // write has to create it.
        DashboardRates.Write(file, "lookahead", [Level(1, 0.5), Level(2, 0.25)]);
        DashboardRates.Write(file, "hint", [Level(1, 0.75)]);
        // a new run of a bot replaces its rates
        DashboardRates.Write(file, "lookahead", [Level(1, 1), Level(2, 0.9167)]);

        var server = await DevServerHost.StartAsync(null, "--bot-rates", file, "--log-level", "Warning");
        try
        {
            using var client = new HttpClient { BaseAddress = new Uri(server.Urls.Single()) };
            foreach (var level in new[] { 1, 2 })
                await client.PostAsync(DevServerApp.EventsPath, StudioEvents.Content(StudioEvents.Batch([StudioEvents.Event("p", "s", level, "OnEnterGame", level, 1)])));
            // Keeps the last two columns of each row, the bots' own. Hint comes first although it
            // was written second, and its cell for level 2 is empty because it has no rate there.
            var rows = (await client.GetStringAsync("/dashboard/levels.csv")).Split("\r\n", StringSplitOptions.RemoveEmptyEntries)
                .Select(static r => r.Split(',')[^2..]).ToArray();

            Assert.Equal([["bot hint", "bot lookahead"], ["75%", "100%"], ["", "92%"]], rows);
        }
        finally
        {
            // Stops the server even when an assertion fails, and before Dispose deletes the
            // directory holding its rates file.
            await server.StopAsync();
            await server.DisposeAsync();
        }
    }

    [Theory]
    [InlineData(0, "blind")]
    [InlineData(2, "greedy")]
    [InlineData(4, "look-ahead")]
    public void Each_strength_is_a_persona_of_its_own(int strength, string persona) =>
        Assert.Equal(persona, Persona.Name(strength));

    [Fact]
    public void The_option_names_the_file()
    {
        Assert.Null(LabOptions.Read(["--dashboard-rates", "out/bots.json"], out var options));
        Assert.Equal("out/bots.json", options.DashboardRates);
    }
}
