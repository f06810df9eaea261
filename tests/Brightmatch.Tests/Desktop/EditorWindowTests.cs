namespace Brightmatch.Tests.Desktop;

/// <summary>The level editor in the real window (script Desktop/Scripts/editor-try-save.txt): a small level built
/// with the palette and the keys, a package set up on it, tried in the game, won, and saved; nothing of the trial
/// stays in the player's preferences.</summary>
public sealed class EditorWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-editor").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_level_built_in_the_editor_is_tried_won_and_saved()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");
        var data = Path.Combine(_dir, "data");
        var text = File.ReadAllText(Path.Combine(DesktopProcess.RepositoryRoot, "tests", "Brightmatch.Tests", "Desktop", "Scripts", "editor-try-save.txt"));
        var script = Path.Combine(_dir, "editor-try-save.txt");
        File.WriteAllText(script, text.Replace("{out}", _dir, StringComparison.Ordinal));

        var result = DesktopProcess.Run($"--simulated-clock --editor --dev --script {script} --data-dir {data} --seed 7", window: true, TimeSpan.FromMinutes(3));

        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        var level = File.ReadAllText(Path.Combine(data, "editor", "Levels", "1.txt"));
        Assert.StartsWith("MODE 3\nSIZE 5/5\n", level);
        Assert.EndsWith("COLLECT ITEMS 0/0\n20 20 11 11 11\n11 20 11 11 11\n11 11 11 11 11\n11 11 11 11 11\n11 11 11 11 11\n"
            + "PIECES . . . . .\nPIECES . . 2P . .\n", level);
        Assert.Contains("\"type\": \"BLOCKS\", \"icon\": \"block\", \"color\": 0, \"targetCount\": 3", File.ReadAllText(Path.Combine(data, "editor", "Targets", "Level1.json")));
        Assert.DoesNotContain("StarsCount", File.ReadAllText(Path.Combine(data, "prefs.json")), StringComparison.Ordinal);
        foreach (var shot in new[] { "built.png", "tried.png", "saved.png" })
            Assert.True(File.Exists(Path.Combine(_dir, shot)), $"no screenshot {shot}");
    }
}
