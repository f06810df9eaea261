using System.Globalization;

namespace Brightmatch.LevelLab;

/// <summary>The command line of the level lab.</summary>
public sealed class LabOptions
{
    public const string Usage =
        "usage: LevelLab [--levels 1-10,14] [--runs N] [--seed S] [--strength 0|1|2] [--think SECONDS] [--workers N] [--docs DIR] [--dashboard-rates FILE]\n" +
        "  --levels    the levels to play (default: every packaged level)\n" +
        "  --runs      seeded runs a level (default 12), seeds S, S+1, ...\n" +
        "  --strength  0 random legal swaps, 1 the hinted move, 2 one move of lookahead (default)\n" +
        "  --think     seconds the bot takes over a move of a timed level (default 1)\n" +
        "  --workers   worker processes (default: one a core)\n" +
        "  --docs DIR  also write DIR/levels.md and DIR/difficulty.png\n" +
        "  --dashboard-rates FILE  also write the win rates for the dev server's --bot-rates FILE";

    public IReadOnlyList<int>? Levels { get; private set; }
    public int Runs { get; private set; } = 12;
    public int Seed { get; private set; } = 1;
    public int Strength { get; private set; } = Bot.Greedy;
    public float Think { get; private set; } = 1f;
    public int Workers { get; private set; } = Environment.ProcessorCount;
    public string? Docs { get; private set; }
    public string? DashboardRates { get; private set; }

    /// <summary>The options, or null with the reason.</summary>
    public static LabOptions? Parse(IReadOnlyList<string> args, out string? problem)
    {
        var options = new LabOptions();
        problem = null;
        for (var i = 0; i < args.Count; i++)
        {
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
                case "--strength": options.Strength = Math.Clamp(int.Parse(value, CultureInfo.InvariantCulture), Bot.Blind, Bot.Greedy); break;
                case "--think": options.Think = float.Parse(value, CultureInfo.InvariantCulture); break;
                case "--workers": options.Workers = Positive(value); break;
                case "--docs": options.Docs = value; break;
                case "--dashboard-rates": options.DashboardRates = value; break;
                default:
                    problem = $"unknown option {args[i - 1]}";
                    return null;
            }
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
