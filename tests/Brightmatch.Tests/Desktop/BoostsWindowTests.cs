using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop;

/// <summary>A bomb from the level's boost bar in the real window (script Desktop/Scripts/boosts-bomb.txt): armed, dropped
/// on a piece, its blast flashes over that piece, one bomb is spent and the level plays on.</summary>
public sealed class BoostsWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-boosts").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void An_armed_bomb_blows_up_the_tapped_piece()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");
        var data = Path.Combine(_dir, "data");
        Directory.CreateDirectory(data);
        // level 1 won, so level 2 is open; two bombs owned, and the lesson on its blocks goal seen
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            """{"Lauched": {"int": 1}, "Lifes": {"int": 5}, "Level.001.StarsCount": {"int": 3}, "Score1": {"int": 500}, "Bomb": {"int": 2}, "LessonSeen.Blocks": {"int": 1}}""");
        var text = File.ReadAllText(Path.Combine(DesktopProcess.RepositoryRoot, "tests", "Brightmatch.Tests", "Desktop", "Scripts", "boosts-bomb.txt"));
        var script = Path.Combine(_dir, "boosts-bomb.txt");
        File.WriteAllText(script, text.Replace("{out}", _dir, StringComparison.Ordinal));

        var result = DesktopProcess.Run($"--simulated-clock --script {script} --data-dir {data} --seed 7", window: true, TimeSpan.FromMinutes(3));

        Assert.True(result.ExitCode == 0, result.Output + result.Error);
        Assert.Equal(1, (int)PrefsFile.Parse(File.ReadAllBytes(Path.Combine(data, "prefs.json")), [])["Bomb"]);
        var armed = BrightnessAroundCentre(Path.Combine(_dir, "armed.png"));
        var blast = Enumerable.Range(0, 4).Max(i => BrightnessAroundCentre(Path.Combine(_dir, $"blast{i}.png")));
        Assert.True(blast > armed + 20f, $"no blast over the board: brightness {blast:0.0} against {armed:0.0} while armed");
    }

    /// <summary>The mean brightness (0..255) of the middle tenth of the picture, about the cell the bomb falls on.</summary>
    private static unsafe float BrightnessAroundCentre(string path)
    {
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            var colours = Raylib_cs.Raylib.LoadImageColors(image);
            int w = image.Width, h = image.Height, half = w / 20;
            long sum = 0, count = 0;
            for (var y = h / 2 - half; y < h / 2 + half; y++)
            {
                for (var x = w / 2 - half; x < w / 2 + half; x++)
                {
                    var c = colours[y * w + x];
                    sum += (c.R + c.G + c.B) / 3;
                    count++;
                }
            }
            Raylib_cs.Raylib.UnloadImageColors(colours);
            return sum / (float)count;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
