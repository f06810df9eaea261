using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop;

/// <summary>
/// Whole levels in the real game's window, played by the scripts of Desktop/Scripts: a win (celebrated on the map up
/// to the next level's dialog, with its result kept over a restart) and a loss. The win is played on a copy of the game whose level 1 is won by its first move, so
/// the script knows when the win comes; the loss is played on the packaged level 1. The game runs on its simulated
/// clock: the scripts' seconds are the game's, not the wall clock's.
/// </summary>
public sealed class SessionEndToEndTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>Settings under which no advert is ever ready.</summary>
    private const string NoAdverts = """{"ads": {"enabled": false}}""";

    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-session").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Data => Path.Combine(_dir, "data");

    [Fact]
    public void Level_one_is_won_the_map_celebrates_it_and_its_stars_and_best_score_are_read_back_after_a_restart()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");
        var game = EasyLevelOne.CopyOfTheGame(_dir);

        // adverts off: one win in four shows an interstitial over the result, which this script does not expect
        var won = DesktopProcess.Run(Arguments("map-celebration", NoAdverts), window: true, Limit, game);

        Assert.True(won.ExitCode == 0, won.Output + won.Error);
        foreach (var shot in new[] { "goal", "bonus", "win", "celebration", "dialog" })
            Assert.True(new FileInfo(Path.Combine(_dir, shot + ".png")).Length > 20_000, $"the {shot} screenshot looks empty");
        var stars = (int)Prefs()["Level.001.StarsCount"];
        var best = (int)Prefs()["Score1"];
        Assert.InRange(stars, 1, 3);
        Assert.True(best >= 30, $"best score {best}");

        var restarted = DesktopProcess.Run(Arguments("session-restart", NoAdverts), window: true, Limit, game);

        Assert.True(restarted.ExitCode == 0, restarted.Output + restarted.Error);
        Assert.Equal((stars, best), ((int)Prefs()["Level.001.StarsCount"], (int)Prefs()["Score1"]));
    }

    [Fact]
    public void Level_one_runs_out_of_moves_the_player_gives_up_and_is_back_on_the_map()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");

        var lost = DesktopProcess.Run(Arguments("session-lose", NoAdverts), window: true, Limit);

        Assert.True(lost.ExitCode == 0, lost.Output + lost.Error);
        Assert.True(new FileInfo(Path.Combine(_dir, "failed.png")).Length > 20_000, "the failure screenshot looks empty");
        var prefs = Prefs();
        Assert.False(prefs.ContainsKey("Score1"), "a lost level stores no score");
        Assert.Equal(4, (int)prefs["Lifes"]);
    }

    /// <summary>The script with its screenshots pointed at this test's folder, and the settings file's text if any.</summary>
    private string Arguments(string script, string? settings = null)
    {
        var text = File.ReadAllText(Path.Combine(DesktopProcess.RepositoryRoot, "tests", "Brightmatch.Tests", "Desktop", "Scripts", script + ".txt"));
        var path = Path.Combine(_dir, script + ".txt");
        File.WriteAllText(path, text.Replace("{out}", _dir, StringComparison.Ordinal));
        var settingsOption = "";
        if (settings is not null)
        {
            var settingsPath = Path.Combine(_dir, script + ".settings.json");
            File.WriteAllText(settingsPath, settings);
            settingsOption = $"--settings {settingsPath} ";
        }
        return $"--simulated-clock --dev {settingsOption}--script {path} --data-dir {Data}";
    }

    private Dictionary<string, object> Prefs() => PrefsFile.Parse(File.ReadAllBytes(Path.Combine(Data, "prefs.json")), []);
}
