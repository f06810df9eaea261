using System.Globalization;

namespace Brightmatch.LevelLab;

/// <summary>The command line of the level lab.</summary>
public sealed class LabOptions
{
    /// <summary>The first of the tuning seeds: far from the test seeds (1, 2, …), which the tests and the levels page
    /// report, so that a level tuned on its seeds is measured on seeds it was not tuned on.</summary>
    public const int TuningSeed = 1_000_001;

    public const string Usage =
        "usage: LevelLab [--levels 1-10,14] [--runs N] [--seed S] [--seeds test|tuning] [--personas LIST] [--pace SECONDS|MIN-MAX]\n" +
        "                [--workers N] [--docs DIR] [--check] [--ahead-runs N] [--tune] [--write]\n" +
        "  --levels      the levels to play (default: every packaged level)\n" +
        "  --runs        seeded runs a level and persona (default 100), seeds S, S+1, ...\n" +
        "  --seed        the first seed (default 1, the test seeds)\n" +
        "  --seeds       test: seeds from 1 (reported by the tests and docs/levels.md); tuning: seeds from 1000001\n" +
        "  --personas    players, by name or strength: blind (0), hinted (1), greedy (2), goal-aware (3), look-ahead (4)\n" +
        "                (default greedy,goal-aware,look-ahead; the curve uses their median); --strength N plays one\n" +
        "  --pace        seconds a move of a timed level: one figure, or a spread a run draws its own pace from (default 1-3)\n" +
        "  --workers     worker processes (default: one a core)\n" +
        "  --docs DIR    also write DIR/levels.md, DIR/levels.json and DIR/difficulty.png\n" +
        "  --check       fail when a level's median persona leaves its band in assets/Levels/bands.json\n" +
        "  --ahead-runs  runs of the slow look-ahead persona (default: as --runs)\n" +
        "  --tune        try each level's limit and star scores on the runs and print the ones that meet its band\n" +
        "  --write       with --tune, write them into the level files under assets/Levels of the source tree";

    public IReadOnlyList<int>? Levels { get; private set; }
    public int Runs { get; private set; } = 100;
    public int Seed { get; private set; } = 1;
    public IReadOnlyList<int> Personas { get; private set; } = Persona.Curve;
    public Pace Pace { get; private set; } = Pace.Default;
    public int Workers { get; private set; } = Environment.ProcessorCount;
    public string? Docs { get; private set; }
    public bool Check { get; private set; }
    public int? AheadRuns { get; private set; }
    public bool Tune { get; private set; }
    public bool Write { get; private set; }

    /// <summary>The seeds a persona plays a level with.</summary>
    public int[] SeedsFor(int persona) =>
        [.. Enumerable.Range(Seed, persona == Bot.TwoAhead && AheadRuns is { } ahead ? Math.Min(ahead, Runs) : Runs)];

    /// <summary>The options, or null with the reason.</summary>
    public static LabOptions? Parse(IReadOnlyList<string> args, out string? problem)
    {
        var options = new LabOptions();
        problem = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--check": options.Check = true; continue;
                case "--tune": options.Tune = true; continue;
                case "--write": options.Write = true; continue;
            }
            var value = i + 1 < args.Count ? args[i + 1] : null;
            if (value is null)
            {
                problem = $"{args[i]} needs a value";
                return null;
            }
            i++;
            switch (args[i - 1])
            {
                case "--levels": options.Levels = ParseLevels(value); break;
                case "--runs": options.Runs = Positive(value); break;
                case "--seed": options.Seed = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "--seeds": options.Seed = value == "tuning" ? TuningSeed : value == "test" ? 1 : throw new FormatException($"{value} is neither test nor tuning"); break;
                case "--personas": options.Personas = [.. value.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Persona.Parse).Distinct().Order()]; break;
                case "--strength": options.Personas = [Persona.Parse(value)]; break;
                case "--pace": options.Pace = Pace.Parse(value); break;
                case "--workers": options.Workers = Positive(value); break;
                case "--docs": options.Docs = value; break;
                case "--ahead-runs": options.AheadRuns = Positive(value); break;
                default:
                    problem = $"unknown option {args[i - 1]}";
                    return null;
            }
        }
        if (options.Write && !options.Tune)
        {
            problem = "--write goes with --tune";
            return null;
        }
        return options;
    }

    /// <summary>"1-10,14" is the levels 1 to 10 and 14.</summary>
    public static List<int> ParseLevels(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).SelectMany(static part =>
        {
            var dash = part.IndexOf('-');
            if (dash < 0)
                return [Positive(part)];
            var (from, to) = (Positive(part[..dash]), Positive(part[(dash + 1)..]));
            return Enumerable.Range(from, Math.Max(0, to - from + 1));
        }).Distinct().Order()];

    private static int Positive(string text)
    {
        var n = int.Parse(text, CultureInfo.InvariantCulture);
        return n > 0 ? n : throw new FormatException($"{text} is not a positive number");
    }
}
