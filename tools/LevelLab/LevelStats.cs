using Brightmatch.Editor;

namespace Brightmatch.LevelLab;

/// <summary>One persona's runs of one level summed up.</summary>
/// <param name="Wins">Runs won; <see cref="WinRate"/> is their share and <see cref="Interval"/> its 95 % interval.</param>
/// <param name="ThreeStars">Share of the wins that earned three stars.</param>
/// <param name="WinsWithout">For each kind of special, the runs won without one of that kind on the board.</param>
public sealed record LevelStats(int Level, int Persona, int Runs, int Wins, double Stars, double ThreeStars, double LeftAtWin,
    double ProgressAtLoss, double Specials, double Reshuffles, IReadOnlyDictionary<Special, int>? WinsWithout = null)
{
    /// <summary>Runs won without a special of the kind.</summary>
    public int WonWithout(Special kind) => WinsWithout?.GetValueOrDefault(kind) ?? Wins;

    /// <summary>Lives a player has before they must wait.</summary>
    public const int Lives = 5;

    public double WinRate => Runs == 0 ? 0 : (double)Wins / Runs;

    public Wilson Interval => Wilson.Of(Wins, Runs);

    /// <summary>Attempts a player needs on average to pass, each try as likely as the lab's runs (infinite at no win).</summary>
    public double AttemptsToPass => Wins == 0 ? double.PositiveInfinity : 1 / WinRate;

    /// <summary>The chance to pass with the lives of one full heart bar.</summary>
    public double PassWithinLives => 1 - Math.Pow(1 - WinRate, Lives);

    /// <summary>The stats by level, then persona.</summary>
    public static List<LevelStats> Of(IEnumerable<RunResult> results) =>
        [.. results.GroupBy(static r => (r.Level, r.Persona)).OrderBy(static g => g.Key.Level).ThenBy(static g => g.Key.Persona)
            .Select(static g => Summarise(g.Key.Level, g.Key.Persona, [.. g]))];

    private static LevelStats Summarise(int level, int persona, List<RunResult> runs)
    {
        var wins = runs.Where(static r => r.Won).ToList();
        var losses = runs.Where(static r => !r.Won).ToList();
        return new LevelStats(level, persona, runs.Count, wins.Count,
            wins.Count == 0 ? 0 : wins.Average(static r => r.Stars),
            wins.Count == 0 ? 0 : (double)wins.Count(static r => r.Stars >= 3) / wins.Count,
            wins.Count == 0 ? 0 : wins.Average(static r => r.Left),
            losses.Count == 0 ? double.NaN : losses.Average(static r => r.Progress),
            runs.Average(static r => r.Specials),
            runs.Average(static r => r.Reshuffles),
            Enum.GetValues<Special>().ToDictionary(static k => k, k => wins.Count(r => r.MadeOf(k) == 0)));
    }
}
