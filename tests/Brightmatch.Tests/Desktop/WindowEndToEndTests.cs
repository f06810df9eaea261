/*
 * Runs the game as a separate process with a script that photographs the title screen, taps Play,
 * photographs again and quits. The test judges the run from its exit code and the two PNG files,
 * which lie with the script in a temporary folder that Dispose deletes.
 */
namespace Brightmatch.Tests.Desktop;

/// <summary>Starts the real game in a window (under Xvfb when there is no display) and looks at what it drew.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowEndToEndTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-e2e").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_title_screen_is_drawn_and_Play_opens_the_game_scene()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");
        var title = Path.Combine(_dir, "title.png");
        var game = Path.Combine(_dir, "game.png");
        var script = Path.Combine(_dir, "script.txt");
        File.WriteAllLines(script, ["wait 1", $"screenshot {title}", "tap Canvas/Play", "wait 1", $"screenshot {game}", "quit"]);

        var result = DesktopProcess.Run($"--script {script} --data-dir {_dir}/data", window: true, TimeSpan.FromMinutes(3));

        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        var titleStats = PictureStats.Of(title);
        Assert.Equal((540, 960), (titleStats.Width, titleStats.Height));
        // A blank window would still have the right size, so the count of distinct colours shows
        // that something was drawn. The checksums compared below show that the tap changed the
        // picture.
        Assert.True(titleStats.DistinctColours > 500, $"the title screen looks blank: {titleStats.DistinctColours} colours");
        Assert.True(PictureStats.Of(game).DistinctColours > 50);
        Assert.NotEqual(titleStats.Checksum, PictureStats.Of(game).Checksum);
    }
}
