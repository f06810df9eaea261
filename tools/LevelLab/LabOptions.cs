/*
 * Turns the command line into the settings a lab run reads. The static Read makes an instance
 * holding the defaults and hands it to Table, whose option callbacks write into that same instance
 * while the arguments are parsed. A callback that reads free text returns null when the value is
 * good and the problem as text when it is not. Read then checks the rules that span two options,
 * which no single callback can judge, and returns null to run or an exit code to stop.
 */
using System.Globalization;
using Brightmatch.CommandLine;

namespace Brightmatch.LevelLab;

/// <summary>The command line of the level lab.</summary>
public sealed class LabOptions
{
    /// <summary>The first of the tuning seeds: far from the test seeds (1, 2, …), which the tests and the levels page
    /// report, so that a level tuned on its seeds is measured on seeds it was not tuned on.</summary>
    public const int TuningSeed = 1_000_001;

    /// <summary>
    /// Null when --levels was not given, which stands for every packaged level. A list set by the
    /// option is ascending, without duplicates, never empty, and holds packaged levels only.
    /// </summary>
    public IReadOnlyList<int>? Levels { get; private set; }
    public int Runs { get; private set; } = 100;
    /// <summary>
    /// SeedsFor counts up from here, one seed a run. Both --seed and --seeds write it.
    /// </summary>
    public int Seed { get; private set; } = 1;
    /// <summary>
    /// --personas stores its strengths ascending and without duplicates; --strength replaces the
    /// whole list with one.
    /// </summary>
    public IReadOnlyList<int> Personas { get; private set; } = Persona.Curve;
    public Pace Pace { get; private set; } = Pace.Default;
    public int Workers { get; private set; } = Environment.ProcessorCount;
    public string? Docs { get; private set; }
    public string? DashboardRates { get; private set; }
    public bool Check { get; private set; }
    /// <summary>
    /// Null gives the look-ahead persona as many runs as the others. SeedsFor caps it at Runs, so
    /// its seeds are the first ones of the same series: with 100 runs from seed 1, a figure of 40
    /// gives seeds 1 to 40 and 300 still gives 1 to 100.
    /// </summary>
    public int? AheadRuns { get; private set; }
    public bool Tune { get; private set; }
    /// <summary>
    /// Accepted only together with Tune; Read turns it down alone.
    /// </summary>
    public bool Write { get; private set; }

    /// <summary>The seeds a persona plays a level with.</summary>
    public int[] SeedsFor(int persona) =>
        [.. Enumerable.Range(Seed, persona == Bot.TwoAhead && AheadRuns is { } ahead ? Math.Min(ahead, Runs) : Runs)];

    /// <summary>The lab's options, each setting a property of <paramref name="options"/>; <paramref name="packaged"/>
    /// gives the levels there are (asked only when --levels is given).</summary>
    public static OptionTable Table(LabOptions options, Func<IReadOnlyCollection<int>> packaged) =>
        new OptionTable("LevelLab", "plays the packaged levels headless with a bot and reports how hard they are")
            .Add(new CommandOption("--levels", "1-10,14", "the levels to play (default: every packaged level)", value =>
            {
                if (ReadLevels(value, packaged(), out var levels) is { } problem)
                    return problem;
                options.Levels = levels;
                return null;
            }))
            .Integer("--runs", "N", "seeded runs a level and persona (default 100), seeds S, S+1, ...", 1, 1_000_000, v => options.Runs = v)
            .Integer("--seed", "S", "the first seed (default 1, the test seeds)", int.MinValue, int.MaxValue, v => options.Seed = v)
            .Choice("--seeds", "test: seeds from 1 (reported by the tests and docs/levels.md); tuning: seeds from 1000001", ["test", "tuning"],
                v => options.Seed = v == "tuning" ? TuningSeed : 1)
            .Add(new CommandOption("--personas", "LIST", "players, by name or strength: blind (0), hinted (1), greedy (2), goal-aware (3), " +
                "look-ahead (4), plain (5) (default greedy,goal-aware,look-ahead; the curve uses their median)",
                value => Read(() => options.Personas = [.. value.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Persona.Parse).Distinct().Order()])))
            .Add(new CommandOption("--strength", "N", "plays one persona (a name or strength, as --personas)",
                value => Read(() => options.Personas = [Persona.Parse(value)])))
            .Add(new CommandOption("--pace", "SECONDS|MIN-MAX", "seconds a move of a timed level: one figure, or a spread a run draws its own pace from (default 1-3)",
                value => Read(() => options.Pace = Pace.Parse(value))))
            .Integer("--workers", "N", "worker processes (default: one a core)", 1, 1024, v => options.Workers = v)
            .Text("--docs", "DIR", "also write DIR/levels.md, DIR/levels.json and DIR/difficulty.png", v => options.Docs = v)
            .Text("--dashboard-rates", "FILE", "also write the win rates for the dev server's --bot-rates FILE", v => options.DashboardRates = v)
            .Switch("--check", "fail when a level's median persona leaves its band in assets/Levels/bands.json", () => options.Check = true)
            .Integer("--ahead-runs", "N", "runs of the slow look-ahead persona (default: as --runs)", 1, 1_000_000, v => options.AheadRuns = v)
            .Switch("--tune", "try each level's limit and star scores on the runs and print the ones that meet its band", () => options.Tune = true)
            .Switch("--write", "with --tune, write them into the level files under assets/Levels of the source tree", () => options.Write = true);

    /// <summary>Runs a reader of a value; its format problem is the option's.</summary>
    private static string? Read(Action read)
    {
        try
        {
            // The readers passed in assign their property last, so a value that does not parse
            // leaves the earlier setting in place.
            read();
            return null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Reads the arguments; help, the version or a problem (with the usage) are printed on the console and their exit
    /// code returned, null when the lab should run.
    /// </summary>
    public static int? Read(string[] args, out LabOptions options)
    {
        options = new LabOptions();
        // The lambda puts off listing the levels folder, so a command line without --levels does
        // not depend on it here.
        var table = Table(options, () => LevelInfo.Packaged());
        // The checks on pairs of options wait until everything is parsed, as the options may come
        // in any order. The last seed is Seed + Runs - 1; the test subtracts from the maximum
        // instead, since that sum could overflow: seed 2147483647 passes with 1 run and fails with
        // 2.
        var result = table.Parse(args);
        if (result.Outcome == ParseOutcome.Run && options.Seed > int.MaxValue - (options.Runs - 1))
            result = new ParseResult(ParseOutcome.Error, $"seeds from {options.Seed} for {options.Runs} runs go past the largest seed");
        else if (result.Outcome == ParseOutcome.Run && options.Write && !options.Tune)
            result = new ParseResult(ParseOutcome.Error, "--write goes with --tune");
        return table.Answer(result, Console.Out, Console.Error);
    }

    /// <summary>"1-10,14" is the levels 1 to 10 and 14.</summary>
    public static List<int> ParseLevels(string text) =>
        [.. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).SelectMany(static part =>
        {
            var dash = part.IndexOf('-');
            if (dash < 0)
                return [Positive(part)];
            // A leading dash leaves an empty first half, so "-5" fails as a format error and is
            // not read as a negative level.
            var (from, to) = (Positive(part[..dash]), Positive(part[(dash + 1)..]));
            // Both ends count: "1-10" gives 10 - 1 + 1 = 10 levels. A reversed range such as
            // "10-1" gives none, where a negative count would throw.
            return Enumerable.Range(from, Math.Max(0, to - from + 1));
        }).Distinct().Order()];

    /// <summary>
    /// Returns null when the list is good, else a problem text that starts at its verb and leaves
    /// the option unnamed.
    /// </summary>
    private static string? ReadLevels(string text, IReadOnlyCollection<int> packaged, out List<int> levels)
    {
        levels = [];
        try
        {
            levels = ParseLevels(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            return "is a list of level numbers and ranges such as 1-10,14";
        }
        // Reached by "," or "10-1", which parse without error but leave nothing to play.
        if (levels.Count == 0)
            return "names no level";
        var missing = levels.Where(n => !packaged.Contains(n)).ToList();
        if (missing.Count == 0)
            return null;
        // Min and Max throw on an empty collection, hence the separate word for it. The span does
        // not show gaps: levels 1, 2 and 4 read as "1 to 4".
        var known = packaged.Count == 0 ? "none" : $"{packaged.Min()} to {packaged.Max()}";
        return $"names level {string.Join(", ", missing.Take(5))}, which is not packaged (the packaged levels are {known})";
    }

    private static int Positive(string text)
    {
        // int.Parse allows spaces around the digits, so "1 - 10" works too. Zero gets the same
        // exception type as text that is no number, so ReadLevels answers both alike.
        var n = int.Parse(text, CultureInfo.InvariantCulture);
        return n > 0 ? n : throw new FormatException($"{text} is not a positive number");
    }
}
