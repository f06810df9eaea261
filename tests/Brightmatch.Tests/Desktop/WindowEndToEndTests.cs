using Raylib_cs;

namespace Brightmatch.Tests.Desktop;

/// <summary>Starts the real game in a window (under Xvfb when there is no display) and looks at what it drew.</summary>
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
        Assert.True(titleStats.DistinctColours > 500, $"the title screen looks blank: {titleStats.DistinctColours} colours");
        Assert.True(PictureStats.Of(game).DistinctColours > 50);
        Assert.NotEqual(titleStats.Checksum, PictureStats.Of(game).Checksum);
    }

    private sealed record PictureStats(int Width, int Height, int DistinctColours, long Checksum)
    {
        public static unsafe PictureStats Of(string path)
        {
            Assert.True(File.Exists(path), $"no screenshot at {path}");
            var image = Raylib.LoadImage(path);
            try
            {
                var colours = Raylib.LoadImageColors(image);
                var distinct = new HashSet<int>();
                long checksum = 0;
                for (var i = 0; i < image.Width * image.Height; i++)
                {
                    var c = colours[i];
                    var packed = c.R << 16 | c.G << 8 | c.B;
                    distinct.Add(packed);
                    checksum = checksum * 31 + packed;
                }
                Raylib.UnloadImageColors(colours);
                return new PictureStats(image.Width, image.Height, distinct.Count, checksum);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
