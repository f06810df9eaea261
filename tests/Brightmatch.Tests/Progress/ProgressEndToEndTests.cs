/*
 * Runs the desktop game as a separate process on a script and a data folder, then judges it by
 * exit code, screenshots and the prefs.json it leaves. One test plays, edits the store and reopens
 * the game; the other kills a game that keeps saving and reopens it on the same folder. Scripts,
 * screenshots and data share one temporary directory per test, deleted in Dispose, so the
 * processes must have ended by then.
 */
using System.Diagnostics;
using Brightmatch.Platform;
using Brightmatch.Tests.Desktop;

namespace Brightmatch.Tests.Progress;

/// <summary>The real game, started as a player would start it (on its simulated clock in a window), and what it leaves
/// in its data folder.</summary>
public sealed class ProgressEndToEndTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-progress").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Data => Path.Combine(_dir, "data");

    private string PrefsPath => Path.Combine(Data, "prefs.json");

    private string Script(string name, string[] lines)
    {
        var path = Path.Combine(_dir, name + ".txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    /// <summary>
    /// Reads the disk anew on each call, so a dictionary taken earlier does not follow later saves.
    /// Throws if the file does not exist yet.
    /// </summary>
    private Dictionary<string, object> Prefs() => PrefsFile.Parse(File.ReadAllBytes(PrefsPath), []);

    /// <summary>
    /// Replaces the whole store, as File.Create empties an existing file: pass all values that are
    /// to remain, not only the changed ones.
    /// </summary>
    private void Seed(Dictionary<string, object> values)
    {
        Directory.CreateDirectory(Data);
        using var stream = File.Create(PrefsPath);
        PrefsFile.Write(stream, values);
    }

    [Fact]
    public void A_new_player_starts_the_game_sees_the_map_and_starts_level_one_and_it_is_all_there_on_reopening()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");

        var first = DesktopProcess.Run($"--simulated-clock --script {Script("new", ProgressScripts.NewPlayer(_dir))} --data-dir {Data}", window: true,
            TimeSpan.FromMinutes(3));

        Assert.True(first.ExitCode == 0, first.Output + first.Error);
        foreach (var shot in new[] { "title", "map", "dialog", "started" })
            Assert.True(new FileInfo(Path.Combine(_dir, shot + ".png")).Length > 20_000, $"the {shot} screenshot looks empty");
        var prefs = Prefs();
        // Playing level 1 has taken one of five lives; the killed game below, which only opens and
        // closes the dialog, still has 5.
        Assert.Equal((4, 20, 1, 1, 1, 1), ((int)prefs["Lifes"], (int)prefs["Gems"], (int)prefs["Music"], (int)prefs["Sound"],
            (int)prefs["Lauched"], (int)prefs["OpenLevel"]));

        // a setting and a won level from elsewhere, to see them survive the next launch too
        prefs["Music"] = 0;
        prefs["Level.001.StarsCount"] = 3;
        Seed(prefs);
        var second = DesktopProcess.Run($"--simulated-clock --script {Script("reopen", ProgressScripts.Reopen(_dir))} --data-dir {Data}", window: true,
            TimeSpan.FromMinutes(3));

        Assert.True(second.ExitCode == 0, second.Output + second.Error);
        prefs = Prefs();
        Assert.Equal((4, 20, 0, 3), ((int)prefs["Lifes"], (int)prefs["Gems"], (int)prefs["Music"], (int)prefs["Level.001.StarsCount"]));
    }

    [Fact]
    public void A_game_killed_in_the_middle_of_play_reopens_with_a_whole_store()
    {
        var busy = Script("busy", ProgressScripts.Busy(rounds: 2000));
        using (var game = DesktopProcess.Start($"--headless --script {busy} --data-dir {Data}", window: false))
        {
            // Both pipes are drained in the background, because a child process stops at its next
            // write once a redirected pipe is full.
            _ = game.StandardOutput.ReadToEndAsync();
            _ = game.StandardError.ReadToEndAsync();
            // wait until the game has stored a chosen level, then kill it while it keeps saving
            var watch = Stopwatch.StartNew();
            while (!StoredOpenLevel() && watch.Elapsed < TimeSpan.FromMinutes(2) && !game.HasExited)
                Thread.Sleep(20);
            Assert.False(game.HasExited, "the game stopped before it could be killed");
            // Gives the script time to move on, so the kill does not come straight after the first
            // save that was seen.
            Thread.Sleep(300);
            game.Kill();
            game.WaitForExit();
        }

        var killed = Prefs();
        Assert.Equal((5, 20, 1), ((int)killed["Lifes"], (int)killed["Gems"], (int)killed["OpenLevel"]));

        var reopened = DesktopProcess.Run($"--headless --script {Script("quit", ["wait 0.5", "tap Canvas/Play", "wait 1", "quit"])} --data-dir {Data}",
            window: false, TimeSpan.FromMinutes(2));
        Assert.True(reopened.ExitCode == 0, reopened.Output + reopened.Error);
        Assert.DoesNotContain("unreadable", reopened.Output + reopened.Error);
        Assert.False(File.Exists(PrefsPath + ".bad"));
        Assert.Equal(5, (int)Prefs()["Lifes"]);
    }

    /// <summary>
    /// Polled while the game is writing, so a sharing clash or text that does not parse counts as
    /// "not yet" and the caller tries again.
    /// </summary>
    private bool StoredOpenLevel()
    {
        try
        {
            return File.Exists(PrefsPath) && Prefs().ContainsKey("OpenLevel");
        }
        catch (Exception e) when (e is IOException or FormatException)
        {
            return false;
        }
    }
}
