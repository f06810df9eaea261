/*
 * Checks the editor's bot figures from the arithmetic up to a real run. WinRate and
 * BotRun.ReadBand are tested on plain values and a small JSON file, while BotRun is started once
 * without a lab and once with the built one. A run goes on in the background after Start, so the
 * test has to keep calling Poll until the runs are in.
 */
using Brightmatch.Editor;

namespace Brightmatch.Tests.Editor;

/// <summary>What the editor shows of the bots: Wilson intervals, attempts to pass, and the band of a level's slot.</summary>
[Collection(EngineCollection.Name)]
public sealed class BotFiguresTests : IDisposable
{
    private readonly AssetsFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(10, 8, 0.490, 0.943, 1.25)]
    [InlineData(10, 0, 0.000, 0.278, double.PositiveInfinity)]
    [InlineData(100, 50, 0.404, 0.596, 2.0)]
    [InlineData(40, 40, 0.912, 1.000, 1.0)]
    public void A_win_rate_has_its_95_percent_Wilson_interval_and_the_attempts_it_takes(int runs, int wins, double low, double high, double attempts)
    {
        var rate = new WinRate("greedy", runs, wins, 0);

        // Compared to three decimals. For 8 wins in 10 the interval is 0.490 to 0.943, not centred
        // on 0.8, and the attempts are 10 / 8 = 1.25; no wins at all give infinity.
        Assert.Equal(low, rate.Interval.Low, 3);
        Assert.Equal(high, rate.Interval.High, 3);
        Assert.Equal(attempts, rate.AttemptsToPass);
    }

    [Fact]
    public void A_slot_takes_its_band_from_the_band_file_beside_the_levels_and_has_none_without_one()
    {
        var path = Path.Combine(_folder.Path, "Levels", "bands.json");
        Assert.Null(BotRun.ReadBand(path, 3));

        File.WriteAllText(path, """{"levels": [{"level": 3, "low": 0.72, "high": 0.88, "kind": "rest"}, {"level": 4, "low": 0.5, "high": 0.6}]}""");
        Assert.Equal((0.72, 0.88), BotRun.ReadBand(path, 3));
        Assert.Null(BotRun.ReadBand(path, 9));

        // A level that is not a number yields no band instead of an exception.
        File.WriteAllText(path, "{\"levels\": [{\"level\": \"three\"}]}");
        Assert.Null(BotRun.ReadBand(path, 3));
    }

    [Fact]
    public void Without_the_lab_the_bots_say_how_to_build_it()
    {
        using var run = new BotRun { Lab = null };

        Assert.False(run.Start(1, new Brightmatch.Board.LevelDraft(4, 4), _folder.Path));
        Assert.Contains("dotnet build tools/LevelLab", run.Report("ask", "no band"));
        Assert.Contains("no band", run.Report("ask", "no band"));
    }

    [Fact]
    public void The_lab_plays_a_level_that_only_the_editor_has_in_every_persona_and_the_figures_add_up()
    {
        using var run = new BotRun { Lab = BotRun.FindLab(AppContext.BaseDirectory), RunsPerPersona = 2 };
        Assert.NotNull(run.Lab);
        // slot 900 is no packaged level: the workers can only play the copy of the assets the run gave them
        var draft = new Brightmatch.Board.LevelDraft(5, 5) { Limit = 15 };
        draft.Goals[0].targetCount = 100;
        draft.Stars[0] = 100;

        Assert.True(run.Start(900, draft, Path.Combine(AppContext.BaseDirectory, "assets")));
        var until = DateTime.UtcNow.AddMinutes(2);
        // Six is 2 runs for each of 3 personas. The loop also ends on a problem or after two
        // minutes, and Problem is asserted first so that a failure shows its own text before a
        // short count does.
        while ((run.Running || run.Done < 6) && DateTime.UtcNow < until && run.Problem is null)
        {
            Thread.Sleep(50);
            run.Poll();
        }

        Assert.Null(run.Problem);
        Assert.Equal(6, run.Done);
        Assert.Equal(1.0, run.Progress);
        Assert.Equal(BotPersona.All.Select(static p => p.Name), run.Rates.Select(static r => r.Persona));
        Assert.All(run.Rates, static r => Assert.Equal(2, r.Runs));
        Assert.StartsWith("Bots on level 900 (no band): 6/6 runs", run.Report("ask", "no band"));
    }
}
