namespace Brightmatch.Tests.Desktop;

/// <summary>A level played in the real window through the level editor's shortcut, a board laid out with the level
/// debugger's colours and dragged moves: an L leaves a package, four in a line a striped piece, and the two swapped
/// together clear three rows and three columns. The game runs on its simulated clock, so the frames the script looks
/// at are the same every run.</summary>
public sealed class BoardWindowTests : IDisposable
{
    // 9 × 9, rows from the top: fillers 2..4 never line up; 0s make the L, 1s the line of four
    private static readonly string[] Layout =
    [
        "2 3 4 2 3 4 2 3 4",
        "4 2 3 4 2 3 4 2 3",
        "3 4 2 3 4 2 3 4 2",
        "2 3 4 2 3 4 2 3 4",
        "4 2 1 4 2 3 4 2 3",
        "3 4 2 3 4 2 3 4 2",
        "1 1 0 2 3 4 2 3 4",
        "4 2 0 1 2 3 4 2 3",
        "0 0 2 0 4 2 3 4 2",
    ];

    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-board").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Swaps_in_the_window_make_specials_and_set_them_off_together()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(Path.Combine(data, "Tessary", "Resources"));
        File.WriteAllText(Path.Combine(data, "prefs.json"), """{"OpenLevel": {"int": 20}, "OpenLevelTest": {"int": 1}}""");
        File.WriteAllLines(Path.Combine(data, "Tessary", "Resources", "levelstate.txt.txt"), Layout);
        var before = Path.Combine(_dir, "before.png");
        // the beams flash for a moment: look at a few frames of it and keep the brightest
        var combos = Enumerable.Range(0, 4).Select(i => Path.Combine(_dir, $"combo{i}.png")).ToArray();
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script,
        [
            // the level's goal panel shows for two seconds before the board comes in
            // F3 (a testers' key) lays the saved board
            "wait 1.5", "tap Canvas/Play", "wait-state Playing", "wait 3", "key F3", "wait 0.6",
            // the L: a package at (2, 8)
            "swap 3 8 2 8", "wait 6",
            // four in row 7: a striped piece at (2, 7), over the package
            "swap 2 6 2 7", "wait 12", "expect-state Playing", $"screenshot {before}",
            // the combination may reach the level's score goal, and the session then goes on to the bonus phase
            "swap 2 7 2 8", $"screenshot {combos[0]}", "wait 0.08", $"screenshot {combos[1]}", "wait 0.08",
            $"screenshot {combos[2]}", "wait 0.08", $"screenshot {combos[3]}", "wait 6", "quit",
        ]);

        var result = DesktopProcess.Run($"--simulated-clock --dev --script {script} --data-dir {data} --seed 5", window: true, TimeSpan.FromMinutes(3));

        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        Assert.Equal(3, File.ReadLines(Path.Combine(data, "brightmatch.log")).Count(static l => l.EndsWith(" Switching", StringComparison.Ordinal)));
        var beams = combos.Max(static c => PictureStats.Of(c).BrightPixels);
        var still = PictureStats.Of(before).BrightPixels;
        Assert.True(beams > 3 * still, $"no beams across the board: {beams} bright pixels against {still} before");
    }
}
