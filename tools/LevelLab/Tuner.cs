using System.Globalization;
using System.Text.RegularExpressions;

namespace Brightmatch.LevelLab;

/// <summary>
/// Sets each level's limit and star scores from runs. First every persona plays the level with twice its limit: a
/// run's moves (or seconds) used at its win tell at once whether it would have won with any smaller limit, so one
/// round gives the whole curve of win rate by limit, and the limit chosen is the one whose median persona comes
/// nearest the middle of the band. Then the level is played at that limit, and the second and third star scores are
/// set so that three stars go to about a third of the wins (half of them on a rest level) and two or more to two thirds.
/// </summary>
public static partial class Tuner
{
    public sealed record Proposal(int Level, int OldLimit, int Limit, double Expected, double Measured, (int, int, int) OldStars,
        (int, int, int) Stars, double ThreeStars, double ExpectedSlow = double.NaN);

    public static List<Proposal> Tune(IReadOnlyList<int> levels, Func<int, LevelInfo> info, Curve curve, LabOptions options,
        Action<string> say)
    {
        var wide = levels.SelectMany(n => options.Personas.Select(p => new LabJob(n, options.SeedsFor(p), false, p, 2 * info(n).Moves))).ToList();
        say($"tuning: {wide.Sum(static j => j.Seeds.Count)} runs at twice the limit");
        var first = Lab.Play(wide, options.Pace, options.Workers);
        var timed = wide.Where(j => info(j.Level).Timed).ToList();
        List<RunResult> slow = [];
        if (timed.Count > 0)
        {
            say($"tuning: {timed.Sum(static j => j.Seeds.Count)} runs of the timed levels at twice the limit and {Pace.Slow} s a move");
            slow = Lab.Play(timed, Pace.Slow, options.Workers);
        }
        var chosen = levels.ToDictionary(n => n, n => Choose(info(n), curve.For(n), first.Where(r => r.Level == n).ToList(),
            slow.Where(r => r.Level == n).ToList()));
        var exact = levels.SelectMany(n => options.Personas.Select(p => new LabJob(n, options.SeedsFor(p), false, p, chosen[n].Limit))).ToList();
        say($"tuning: {exact.Sum(static j => j.Seeds.Count)} runs at the chosen limits");
        var second = Lab.Play(exact, options.Pace, options.Workers);
        return [.. levels.Select(n =>
        {
            var runs = second.Where(r => r.Level == n).ToList();
            var verdict = LevelVerdict.Of(LevelStats.Of(runs), curve)[0];
            var median = runs.Where(r => r.Persona == verdict.Median.Persona).ToList();
            var stars = Stars(info(n).Stars, median, curve.For(n)?.Kind == BandKind.Rest);
            var wins = median.Where(static r => r.Won).ToList();
            var three = wins.Count == 0 ? 0 : (double)wins.Count(r => r.Score >= stars.Item3) / wins.Count;
            return new Proposal(n, info(n).Moves, chosen[n].Limit, chosen[n].Expected, verdict.Median.WinRate, info(n).Stars, stars, three,
                chosen[n].ExpectedSlow);
        })];
    }

    /// <summary>The limit whose median persona's rate comes nearest the band's middle; among equals the one nearest
    /// the level's own. A timed level's limit must also leave a slow player (its runs at
    /// <see cref="Pace.Slow"/>) at the band's lower edge or above: the limits that fall short of it come last, by how
    /// far. Where the two paces lie further apart than the band is wide, no limit does both, and the one chosen falls
    /// as little short of the lower edge at the slow pace as it goes over the upper at the usual one. The limit goes no
    /// lower than this share of the level's own: a level that is too easy even then wants more to do rather than fewer
    /// moves to do it in, and the lab says so.</summary>
    public const double LowestShare = 0.6;

    private static (int Limit, double Expected, double ExpectedSlow) Choose(LevelInfo level, Band? band, List<RunResult> runs,
        List<RunResult> slow)
    {
        if (band is null)
            return (level.Moves, double.NaN, double.NaN);
        var wide = 2 * level.Moves;
        var rate = RatesByLimit(runs, wide);
        var slowRate = slow.Count == 0 ? null : RatesByLimit(slow, wide);
        var lowest = Math.Max(3, (int)Math.Ceiling(level.Moves * LowestShare));
        return Enumerable.Range(lowest, wide - lowest + 1)
            .Select(l => (Limit: l, Expected: rate(l), ExpectedSlow: slowRate?.Invoke(l) ?? double.NaN))
            .OrderBy(c => double.IsNaN(c.ExpectedSlow) ? 0 : Math.Round(Math.Max(Math.Max(0, band.Low - c.ExpectedSlow), Math.Max(0, c.Expected - band.High)), 4))
            .ThenBy(c => Math.Round(Math.Abs(c.Expected - band.Centre), 4)).ThenBy(c => Math.Abs(c.Limit - level.Moves))
            .First();
    }

    /// <summary>The median persona's rate at each limit, from runs played with the wide limit: a run won with n moves
    /// (or seconds) used would have been won with any limit of n or more.</summary>
    private static Func<int, double> RatesByLimit(List<RunResult> runs, int wide)
    {
        var used = runs.GroupBy(static r => r.Persona).Select(g => g.Select(r => r.Won ? wide - r.Left : int.MaxValue).ToList()).ToList();
        return limit => Median([.. used.Select(u => (double)u.Count(n => n <= limit) / u.Count)]);
    }

    private static double Median(List<double> rates)
    {
        rates.Sort();
        return rates.Count == 0 ? 0 : rates[(rates.Count - 1) / 2];
    }

    /// <summary>Star scores from the winning scores: the first stays (a score goal's own), the second and third are
    /// reached by two thirds and a third of the wins, or by all and half of them on a rest level.</summary>
    private static (int, int, int) Stars((int First, int, int) old, List<RunResult> runs, bool rest)
    {
        var scores = runs.Where(static r => r.Won).Select(static r => r.Score).Order().ToList();
        if (scores.Count < 3)
            return old;
        int Reached(double share) => scores[Math.Clamp((int)Math.Floor(scores.Count * (1 - share)), 0, scores.Count - 1)];
        var third = Round(Reached(rest ? 0.5 : 1.0 / 3));
        var second = Math.Min(Round(Reached(rest ? 0.9 : 2.0 / 3)), third - 50);
        return (Math.Min(old.First, second - 50), second, third);
    }

    private static int Round(int score) => score / 50 * 50;

    /// <summary>Writes the new limits and star scores into the level files of the source tree.</summary>
    public static void Write(IEnumerable<Proposal> proposals, string levelsFolder)
    {
        foreach (var p in proposals)
        {
            var path = Path.Combine(levelsFolder, p.Level.ToString(CultureInfo.InvariantCulture) + ".txt");
            var text = File.ReadAllText(path);
            text = LimitLine().Replace(text, m => $"LIMIT {m.Groups[1].Value}/{p.Limit}", 1);
            text = StarsLine().Replace(text, $"STARS {p.Stars.Item1}/{p.Stars.Item2}/{p.Stars.Item3}", 1);
            File.WriteAllText(path, text);
        }
    }

    /// <summary>The assets/Levels folder of the source tree the lab was built from.</summary>
    public static string SourceLevels()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var levels = Path.Combine(dir.FullName, "assets", "Levels");
            if (File.Exists(Path.Combine(dir.FullName, "Brightmatch.slnx")) && Directory.Exists(levels))
                return levels;
        }
        throw new DirectoryNotFoundException("no source tree with assets/Levels above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"^LIMIT (\d+)/\d+", RegexOptions.Multiline)]
    private static partial Regex LimitLine();

    [GeneratedRegex(@"^STARS \d+/\d+/\d+", RegexOptions.Multiline)]
    private static partial Regex StarsLine();
}
