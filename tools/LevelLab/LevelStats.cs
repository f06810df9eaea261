namespace Brightmatch.LevelLab;

/// <summary>The runs of one level summed up.</summary>
public sealed record LevelStats(int Level, int Runs, double WinRate, double Stars, double LeftAtWin, double ProgressAtLoss,
    double Specials, double Reshuffles)
{
    public static List<LevelStats> Of(IEnumerable<RunResult> results) =>
        [.. results.GroupBy(static r => r.Level).OrderBy(static g => g.Key).Select(static g => Summarise(g.Key, [.. g]))];

    private static LevelStats Summarise(int level, List<RunResult> runs)
    {
        var wins = runs.Where(static r => r.Won).ToList();
        var losses = runs.Where(static r => !r.Won).ToList();
        return new LevelStats(level, runs.Count,
            (double)wins.Count / runs.Count,
            wins.Count == 0 ? 0 : wins.Average(static r => r.Stars),
            wins.Count == 0 ? 0 : wins.Average(static r => r.Left),
            losses.Count == 0 ? double.NaN : losses.Average(static r => r.Progress),
            runs.Average(static r => r.Specials),
            runs.Average(static r => r.Reshuffles));
    }
}
