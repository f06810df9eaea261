/*
 * Checks which lines reach the console and which the log file. The test swaps Console.Out for a
 * StringWriter, logs one verbose and one debug line with both sinks added, and compares the two
 * outputs. The sinks are registered in static state, so the constructor and Dispose reset it
 * around the test.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Log;

/// <summary>Lines of detail that come with every move go to the log file, not to the console.</summary>
[Collection(EngineCollection.Name)]
public sealed class LogSinkTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-log").FullName;

    public LogSinkTests() => StaticState.ResetAll();

    public void Dispose()
    {
        StaticState.ResetAll();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_verbose_line_is_kept_in_the_file_and_left_off_the_console_while_debug_lines_go_to_both()
    {
        var console = new StringWriter();
        var before = Console.Out;
        var path = Path.Combine(_dir, "brightmatch.log");
        try
        {
            Console.SetOut(console);
            WriteBoth(path);
        }
        finally
        {
            Console.SetOut(before);
        }

        Assert.Equal(["level loaded"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(" Switching", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" level loaded", lines[1], StringComparison.Ordinal);
    }

    private static void WriteBoth(string path)
    {
        // Disposed on return, after the Reset at the end, so the caller reads a file that is
        // already closed.
        using var file = new FileLogSink(path);
        PlatformLog.AddSink(new ConsoleLogSink());
        PlatformLog.AddSink(file);
        Debug.LogVerbose("Switching");
        Debug.Log("level loaded");
        PlatformLog.Reset();
    }
}
