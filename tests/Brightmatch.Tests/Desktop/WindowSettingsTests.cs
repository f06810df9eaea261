/*
 * Checks the window's mode and size by running the game process from a script and measuring the
 * screenshots it leaves. Run writes the script, waits for the process and hands back the stored
 * window.json; PictureSize reads a screenshot's dimensions. Runs within one test share a data
 * folder, which is how the second start can see what the first one stored.
 */
namespace Brightmatch.Tests.Desktop;

/// <summary>The settings' full-screen switch in the real window, and the window remembering it for the next run.</summary>
public sealed class WindowSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-window").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Run(string name, string[] lines, string options = "")
    {
        var script = Path.Combine(_dir, name + ".txt");
        File.WriteAllLines(script, lines);
        // The options are joined straight onto --script, so a caller's text must end with a space,
        // as "--size 300x500 " does.
        var result = DesktopProcess.Run($"--simulated-clock {options}--script {script} --data-dir {Path.Combine(_dir, "data")}", window: true, TimeSpan.FromMinutes(2));
        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        return File.ReadAllText(Path.Combine(_dir, "data", "window.json"));
    }

    private static (int Width, int Height) PictureSize(string png)
    {
        // Offset 16 is 8 bytes of signature plus 4 of chunk length and 4 of chunk type; the height
        // follows 4 bytes later.
        var bytes = File.ReadAllBytes(png);
        // the PNG header's width and height, big-endian, right after its signature and chunk header
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }

    [Fact]
    public void Full_screen_switched_on_in_the_settings_covers_the_screen_and_the_next_run_opens_so()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");
        var first = Path.Combine(_dir, "first.png");
        var stored = Run("switch", ["wait 1", "tap Canvas/Play", "wait-state Map", "wait 1", "tap LevelsMap/CanvasMap/Settings", "wait 1",
            "tap CanvasGlobal/Settings/Image/FullScreenButton", "wait 1", $"screenshot {first}", "quit"]);

        Assert.Contains("\"fullScreen\":true", stored);
        Assert.Equal((1280, 1024), PictureSize(first));

        var second = Path.Combine(_dir, "second.png");
        // This script never touches the switch, so a full-screen picture can only come from the
        // data folder of the first run.
        Run("again", ["wait 1", $"screenshot {second}", "quit"]);
        Assert.Equal((1280, 1024), PictureSize(second));
    }

    [Fact]
    public void The_window_is_never_smaller_than_every_layout_is_readable_in()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");
        var shot = Path.Combine(_dir, "small.png");

        Run("small", ["wait 0.5", $"screenshot {shot}", "quit"], "--size 300x500 ");

        Assert.Equal((400, 700), PictureSize(shot));
    }
}
