using System.Text.Json;

namespace Brightmatch.Tests.Desktop;

/// <summary>The simulated ad network in the real game's window: the continue of a lost level through its rewarded
/// video, closed early once and watched to the end once.</summary>
[Collection(WindowCollection.Name)]
public sealed class AdvertEndToEndTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private readonly string _dir = Directory.CreateTempSubdirectory("brightmatch-advert").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_video_closed_early_earns_nothing_and_one_watched_to_the_end_continues_the_lost_level()
    {
        Assert.True(DesktopProcess.CanOpenWindow, "no display and no xvfb-run: install xvfb to run the window tests");
        var settings = Path.Combine(_dir, "settings.json");
        File.WriteAllText(settings, """{"ads": {"loadLatency": 0.5, "rewardedVideoLength": 4, "seed": 5}}""");
        var script = Path.Combine(_dir, "advert-continue.txt");
        var text = File.ReadAllText(Path.Combine(DesktopProcess.RepositoryRoot, "tests", "Brightmatch.Tests", "Desktop", "Scripts", "advert-continue.txt"));
        File.WriteAllText(script, text.Replace("{out}", _dir, StringComparison.Ordinal));

        var run = DesktopProcess.Run($"--simulated-clock --dev --settings {settings} --script {script} --data-dir {Path.Combine(_dir, "data")}", window: true, Limit);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        // the player record counts only the video that was watched to the end
        using var player = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "data", "PlayerData.dat")));
        Assert.Equal(1, player.RootElement.GetProperty("watchVideo").GetInt32());
        foreach (var shot in new[] { "advert", "continued" })
            Assert.True(new FileInfo(Path.Combine(_dir, shot + ".png")).Length > 20_000, $"the {shot} screenshot looks empty");
    }
}
