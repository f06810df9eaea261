/*
 * Starts the real game as a child process and judges it from outside, by its exit code, its output
 * and the files in its data folder. Two tests let a generated script bring the game to the map,
 * then end it by a signal or by a scripted crash, and read the saved exit time to prove that
 * progress was written. The third points the data folder at a path that cannot be one and expects
 * a refusal. Each test works in its own temporary folder, deleted afterwards.
 */
using System.Diagnostics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Desktop.Host;

/// <summary>A real game process ended by a signal or an error, and one refused for a data folder it cannot write.</summary>
public sealed class QuitAndCrashTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-quit").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Data => Path.Combine(_dir, "data");

    /// <summary>A headless run that reaches the map and then waits far longer than any test.</summary>
    private string Script(params string[] end)
    {
        var path = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(path, ["wait 1", "tap Canvas/Play", "wait-state Map", "wait 1", .. end]);
        return path;
    }

    private DateTimeOffset ExitTime()
    {
        // Parsed from disk on each call, so it shows what the game process really saved, and it
        // fails if no prefs file was written.
        var prefs = PrefsFile.Parse(File.ReadAllBytes(Path.Combine(Data, "prefs.json")), []);
        Assert.True(DateTimeText.TryParse((string)prefs["DateOfExit"], out var exit), $"unreadable exit time '{prefs["DateOfExit"]}'");
        return exit;
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public async Task A_signal_runs_the_quit_moment_and_saves_the_exit_time(string signal)
    {
        using var game = DesktopProcess.Start($"--headless --script {Script("wait 100000")} --data-dir {Data}", window: false);
        var output = new List<string>();
        // the game scene has started once it has read the last exit time
        while (game.StandardOutput.ReadLine() is { } line && !line.StartsWith("DateOfExit:", StringComparison.Ordinal))
            output.Add(line);
        // Set back by a second so that a stored time slightly coarser than this clock still
        // passes: sent at 5.4 s, the bound is 4.4 s and a stored 5 s is accepted.
        var sent = DateTimeOffset.Now.AddSeconds(-1);
        using (var kill = Process.Start("kill", $"-{signal} {game.Id}"))
            kill.WaitForExit();
        // Reading starts before the wait because a game blocked on a full output pipe would never
        // exit.
        var rest = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), "the game did not end on the signal");

        Assert.True(game.ExitCode == 0, string.Join('\n', output) + await rest + await game.StandardError.ReadToEndAsync());
        Assert.True(ExitTime() >= sent, $"the exit time {ExitTime()} was not written at the signal ({sent})");
    }

    [Fact]
    public void An_error_in_the_frame_loop_leaves_its_stack_in_a_crash_file_and_the_log_saves_and_exits_non_zero()
    {
        var started = DateTimeOffset.Now.AddSeconds(-1);

        var result = DesktopProcess.Run($"--headless --script {Script("crash")} --data-dir {Data}", window: false, TimeSpan.FromMinutes(2));

        Assert.Equal(3, result.ExitCode);
        var crash = Assert.Single(Directory.GetFiles(Data, "crash-*.txt"));
        // The name carries a stamp of eight digits, T, six digits and Z.
        Assert.Matches(@"crash-\d{8}T\d{6}Z\.txt$", crash);
        var report = File.ReadAllText(crash);
        Assert.Contains("the script asked for a crash at line 5", report);
        Assert.Contains("at Brightmatch.Desktop.Automation.ScriptRunner", report);
        Assert.Contains("at Brightmatch.Desktop.Automation.ScriptRunner", File.ReadAllText(Path.Combine(Data, "brightmatch.log")));
        Assert.True(ExitTime() >= started, "the progress was not saved after the error");
    }

    [Theory]
    [InlineData("file", false)]
    [InlineData("file/below", false)]
    [InlineData("file", true)]
    public void A_data_folder_that_cannot_be_written_is_one_error_line_and_exit_code_2(string folder, bool fromEnvironment)
    {
        // A plain file stands where the folder should be, so neither it nor a path below it can
        // become a directory, whatever rights the user running the tests has.
        File.WriteAllText(Path.Combine(_dir, "file"), "not a folder");
        var path = Path.Combine(_dir, folder);
        var script = Path.Combine(_dir, "quit.txt");
        File.WriteAllText(script, "quit\n");

        // no --headless: a game that got as far as opening its window would fail otherwise, or hang
        var result = fromEnvironment
            ? DesktopProcess.Run($"--script {script}", window: false, TimeSpan.FromMinutes(1), environment: new Dictionary<string, string> { ["BRIGHTMATCH_DATA_DIR"] = path })
            : DesktopProcess.Run($"--script {script} --data-dir {path}", window: false, TimeSpan.FromMinutes(1));

        Assert.Equal(2, result.ExitCode);
        // Trimming drops the final line break, so any break still left means a second line, such
        // as a stack trace.
        var message = result.Error.Trim();
        Assert.DoesNotContain('\n', message);
        Assert.StartsWith($"the data folder '{path}' cannot be used: ", message);
        Assert.Equal("", result.Output);
    }
}
