/*
 * Runs the game as a separate process with different arguments and checks the exit code and the
 * text it printed. Scripts and settings are written to a temporary folder first and handed over by
 * path, and the game's data goes below the same folder. The codes tell outcomes apart: 0 for a run
 * that went through, 1 for a script expectation that failed, 2 for input that was refused.
 */
namespace Brightmatch.Tests.Desktop;

/// <summary>Bad command lines and scripts are refused with a clear message before any window opens.</summary>
public sealed class HostCommandLineTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-cli").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Returns the full path so that a call can stand right where the argument is put together.
    /// </summary>
    private string Write(string name, string text)
    {
        var path = Path.Combine(_dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Theory]
    [InlineData("--script /nonexistent/script.txt --headless", 2, "cannot be read")]
    [InlineData("--settings /nonexistent/settings.json --headless --script {script}", 2, "cannot be used")]
    [InlineData("--settings {badsettings} --headless --script {script}", 2, "cannot be used")]
    [InlineData("--headless", 2, "needs --script")]
    [InlineData("--simulated-clock", 2, "needs --script")]
    [InlineData("--msaa sometimes --headless --script {script}", 2, "option '--msaa' is one of 'on', 'off'")]
    [InlineData("--fps -1 --headless --script {script}", 2, "option '--fps' needs a whole number from 0 to 1000")]
    [InlineData("--lang fr --headless --script {script}", 2, "option '--lang' is one of 'en', 'de'")]
    [InlineData("--bogus", 2, "unknown option")]
    [InlineData("--headless --script {unknown}", 2, "line 2: unknown command 'dance'")]
    public void Bad_input_exits_with_a_message(string arguments, int expectedCode, string expectedMessage)
    {
        // Attribute values must be constants, while the temporary folder is known only at run
        // time, so the rows carry placeholders. All three files are written for every row,
        // whichever of them it names.
        arguments = arguments
            .Replace("{script}", Write("ok.txt", "quit\n"))
            .Replace("{badsettings}", Write("bad.json", "{ not json"))
            .Replace("{unknown}", Write("unknown.txt", "wait 0.1\ndance\n"));
        var result = DesktopProcess.Run($"{arguments} --data-dir {_dir}/data", window: false, TimeSpan.FromMinutes(2));
        Assert.Equal(expectedCode, result.ExitCode);
        Assert.Contains(expectedMessage, result.Error);
    }

    [Fact]
    public void The_language_of_the_command_line_is_the_one_the_title_speaks()
    {
        // The script does the checking: were the tagline in another language, expect-text would
        // fail and the exit code would not be 0.
        var script = Write("lang.txt", "wait 0.5\nexpect-text Canvas/Tagline Kombinieren, funkeln, strahlen!\nquit\n");
        var result = DesktopProcess.Run($"--lang de --headless --script {script} --data-dir {_dir}/data", window: false, TimeSpan.FromMinutes(2));
        Assert.True(result.ExitCode == 0, result.Error);
    }

    [Fact]
    public void A_failing_expectation_exits_non_zero_with_its_line()
    {
        var script = Write("expect.txt", "wait 0.2\n\nexpect-state Win\n");
        var result = DesktopProcess.Run($"--headless --script {script} --data-dir {_dir}/data", window: false, TimeSpan.FromMinutes(2));
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("script line 3 (expect-state)", result.Error);
    }

    [Fact]
    public void A_settings_section_nobody_reads_is_named_in_a_warning()
    {
        // One misspelt section beside a known one: the first must be named in the warning and the
        // second must not.
        var settings = Write("typo.json", """{"graphic": {"msaa": "on"}, "ads": {"enabled": true}}""");
        var script = Write("quit.txt", "quit\n");

        var result = DesktopProcess.Run($"--headless --script {script} --settings {settings} --data-dir {_dir}/data", window: false, TimeSpan.FromMinutes(2));

        Assert.Equal(0, result.ExitCode);
        // Both streams are joined, so the test does not depend on which one carries the warning.
        Assert.Contains("settings: unknown section \"graphic\" is ignored", result.Output + result.Error);
        Assert.DoesNotContain("section \"ads\"", result.Output + result.Error);
    }

    [Fact]
    public void Write_icons_writes_the_three_icon_files_and_names_them()
    {
        var result = DesktopProcess.Run($"--write-icons {_dir}/icons", window: false, TimeSpan.FromMinutes(2));

        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        // The file system promises no order, hence the sort; comparing whole lists also fails on
        // an extra file.
        Assert.Equal(["Brightmatch.icns", "Brightmatch.ico", "Brightmatch.png"], Directory.GetFiles(Path.Combine(_dir, "icons")).Select(Path.GetFileName).Order());
        Assert.Equal(3, result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
