/*
 * Starts each program as its own process through DesktopProcess.Run, without a window, and checks
 * the exit code and the text it wrote. Help and version must exit 0 and answer in Output, while a
 * bad line must exit 2 with its reason and a usage text in Error. Both theories pick the program
 * by the name in the row, so the game and the tools are held to the same rules.
 */
using Brightmatch.Tests.Desktop;

namespace Brightmatch.Tests.CommandLine;

/// <summary>The game and both tools answer --help, --version and a bad line alike, through their own binaries.</summary>
public sealed class EveryCommandLineTests
{
    /// <summary>
    /// A tool's DLL is expected beside the test assembly, so "LevelLab" gives LevelLab.dll in the
    /// base directory; the game's path comes from DesktopProcess.
    /// </summary>
    private static string Binary(string program) => program == "game"
        ? DesktopProcess.DesktopDll
        : Path.Combine(AppContext.BaseDirectory, program + ".dll");

    [Theory]
    [InlineData("game", "--data-dir DIR", "--settings FILE", "--script FILE", "--headless", "--simulated-clock", "--stats", "--fps N", "--msaa on|off", "--seed N", "--size WxH", "--dev", "--write-icons DIR", "--editor")]
    [InlineData("LevelLab", "--levels 1-10,14", "--runs N", "--seed S", "--personas LIST", "--strength N", "--pace SECONDS|MIN-MAX", "--workers N", "--docs DIR", "--check", "--ahead-runs N", "--tune", "--write", "--dashboard-rates FILE")]
    [InlineData("DevServer", "--urls URL", "--show-money true|false", "--country CC", "--fail-rate R", "--seed N", "--delay-ms N", "--log-level", "--db FILE", "--bot-rates FILE")]
    public void Help_names_every_option_and_version_answers(string program, params string[] options)
    {
        foreach (var help in new[] { "--help", "-h" })
        {
            var result = DesktopProcess.Run(help, window: false, TimeSpan.FromMinutes(1), Binary(program));
            Assert.Equal(0, result.ExitCode);
            // The match includes the value text, so renaming a placeholder such as DIR in the help
            // needs the row above changed too.
            Assert.All(options, option => Assert.Contains(option, result.Output));
        }
        var version = DesktopProcess.Run("--version", window: false, TimeSpan.FromMinutes(1), Binary(program));
        Assert.Equal(0, version.ExitCode);
        // The output must begin with a name without spaces, one space and two dotted numbers, as
        // in "tool 1.2"; whatever follows is accepted.
        Assert.Matches(@"^\S+ \d+\.\d+", version.Output);
    }

    [Theory]
    [InlineData("game", "--bogus", "unknown option '--bogus'")]
    [InlineData("game", "--help=1", "unknown option '--help'")]
    [InlineData("game", "--size 2147483647x2147483647", "option '--size' is a width and a height from 200 to 8192")]
    [InlineData("game", "--size=16384x16384", "option '--size' is a width and a height from 200 to 8192")]
    [InlineData("game", "--fps=-1", "option '--fps' needs a whole number from 0 to 1000")]
    [InlineData("LevelLab", "--levels 99", "option '--levels' names level 99, which is not packaged")]
    [InlineData("LevelLab", "--runs", "option '--runs' needs a value")]
    [InlineData("LevelLab", "--seed 2147483647 --runs 2", "go past the largest seed")]
    [InlineData("DevServer", "--bogus 1", "unknown option '--bogus'")]
    [InlineData("DevServer", "--fail-rate=2", "option '--fail-rate' needs a number from 0 to 1")]
    public void A_bad_line_exits_2_with_its_reason_and_the_usage(string program, string args, string problem)
    {
        var result = DesktopProcess.Run(args, window: false, TimeSpan.FromMinutes(1), Binary(program));

        Assert.Equal(2, result.ExitCode);
        // A substring is enough, so a row may hold only the telling part of a message.
        Assert.Contains(problem, result.Error);
        Assert.Contains("usage: ", result.Error);
    }
}
