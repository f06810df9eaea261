using System.Globalization;
using Brightmatch.CommandLine;

namespace Brightmatch.LevelLab;

/// <summary>The command line of the level lab.</summary>
public sealed class LabOptions
{
    public IReadOnlyList<int>? Levels { get; private set; }
    public int Runs { get; private set; } = 12;
    public int Seed { get; private set; } = 1;
    public int Strength { get; private set; } = Bot.Greedy;
    public float Think { get; private set; } = 1f;
    public int Workers { get; private set; } = Environment.ProcessorCount;
    public string? Docs { get; private set; }
    public string? DashboardRates { get; private set; }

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
            .Integer("--runs", "N", "seeded runs a level (default 12), seeds S, S+1, ...", 1, 1_000_000, v => options.Runs = v)
            .Integer("--seed", "S", "the first seed (default 1)", int.MinValue, int.MaxValue, v => options.Seed = v)
            .Integer("--strength", "0|1|2", "0 random legal swaps, 1 the hinted move, 2 one move of lookahead (default)", Bot.Blind, Bot.Greedy, v => options.Strength = v)
            .Number("--think", "SECONDS", "seconds the bot takes over a move of a timed level (default 1)", 0, 3600, v => options.Think = (float)v)
            .Integer("--workers", "N", "worker processes (default: one a core)", 1, 1024, v => options.Workers = v)
            .Text("--docs", "DIR", "also write DIR/levels.md and DIR/difficulty.png", v => options.Docs = v)
            .Text("--dashboard-rates", "FILE", "also write the win rates for the dev server's --bot-rates FILE", v => options.DashboardRates = v);

    /// <summary>
    /// Reads the arguments; help, the version or a problem (with the usage) are printed on the console and their exit
    /// code returned, null when the lab should run.
    /// </summary>
    public static int? Read(string[] args, out LabOptions options)
    {
        options = new LabOptions();
        var table = Table(options, () => LevelInfo.Packaged());
        var result = table.Parse(args);
        if (result.Outcome == ParseOutcome.Run && options.Seed > int.MaxValue - (options.Runs - 1))
            result = new ParseResult(ParseOutcome.Error, $"seeds from {options.Seed} for {options.Runs} runs go past the largest seed");
        return table.Answer(result, Console.Out, Console.Error);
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
        if (levels.Count == 0)
            return "names no level";
        var missing = levels.Where(n => !packaged.Contains(n)).ToList();
        if (missing.Count == 0)
            return null;
        var known = packaged.Count == 0 ? "none" : $"{packaged.Min()} to {packaged.Max()}";
        return $"names level {string.Join(", ", missing.Take(5))}, which is not packaged (the packaged levels are {known})";
    }

    private static int Positive(string text)
    {
        var n = int.Parse(text, CultureInfo.InvariantCulture);
        return n > 0 ? n : throw new FormatException($"{text} is not a positive number");
    }
}
