using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop;

/// <summary>The game played in its window with the keys alone: the start screen, the map's path, the level's dialog,
/// a move on the board and the result, back to the map (Desktop/Scripts/keys-level1.txt).</summary>
public sealed class KeyboardWindowTests : IDisposable
{
    // the saved board's top row makes a line of three when its third piece goes right; the fillers never line up
    private static readonly string[] Layout =
    [
        "0 0 1 0 2 3 1",
        "2 3 1 2 3 1 2",
        "3 1 2 3 1 2 3",
        "1 2 3 1 2 3 1",
        "2 3 1 2 3 1 2",
        "3 1 2 3 1 2 3",
        "1 2 3 1 2 3 1",
    ];

    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-keys").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Level_one_is_won_and_left_for_the_map_with_the_keys_alone()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");
        var game = EasyLevelOne.CopyOfTheGame(_dir);
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(Path.Combine(data, "Tessary", "Resources"));
        File.WriteAllLines(Path.Combine(data, "Tessary", "Resources", "levelstate.txt.txt"), Layout);
        var script = Path.Combine(_dir, "keys.txt");
        var text = File.ReadAllText(Path.Combine(DesktopProcess.RepositoryRoot, "tests", "Brightmatch.Tests", "Desktop", "Scripts", "keys-level1.txt"));
        File.WriteAllText(script, text.Replace("{out}", _dir, StringComparison.Ordinal));
        // adverts off: an interstitial over the result is not what this script expects
        var settings = Path.Combine(_dir, "settings.json");
        File.WriteAllText(settings, """{"ads": {"enabled": false}}""");

        var result = DesktopProcess.Run($"--simulated-clock --dev --settings {settings} --script {script} --data-dir {data}", window: true,
            TimeSpan.FromMinutes(3), game);

        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        var prefs = PrefsFile.Parse(File.ReadAllBytes(Path.Combine(data, "prefs.json")), []);
        Assert.InRange((int)prefs["Level.001.StarsCount"], 1, 3);
        Assert.True(new FileInfo(Path.Combine(_dir, "keys-map.png")).Length > 20_000, "the map screenshot looks empty");
    }
}
