using System.Globalization;
using System.Text;

namespace Brightmatch.LevelLab;

/// <summary>The table of the levels' figures, as console text and as the Markdown page of the levels.</summary>
public static class LevelReport
{
    private static readonly string[] Header =
        ["level", "goal", "limit", "runs", "win rate", "stars", "left at win", "progress at loss", "specials", "reshuffles"];

    public static string Text(IReadOnlyList<LevelStats> stats, Func<int, LevelInfo> info)
    {
        var rows = Rows(stats, info).Prepend(Header).ToList();
        var widths = Enumerable.Range(0, Header.Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
        var text = new StringBuilder();
        foreach (var row in rows)
            text.AppendLine(string.Join("  ", row.Select((cell, c) => c < 3 ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c]))).TrimEnd());
        return text.ToString();
    }

    /// <summary>Everything above this line of the levels page is the designers' own and is kept when the page is
    /// written again.</summary>
    public const string Marker = "<!-- the level lab writes everything below this line -->";

    /// <summary>The levels page: the existing page's part above the marker (or a heading), then the lab's part.</summary>
    public static string Page(string? existing, IReadOnlyList<LevelStats> stats, Func<int, LevelInfo> info, string howRun)
    {
        var at = existing?.IndexOf(Marker, StringComparison.Ordinal) ?? -1;
        var preface = at >= 0 ? existing![..at] : "# The levels\n\n";
        return preface + Marker + "\n\n" + Markdown(stats, info, howRun);
    }

    private static string Markdown(IReadOnlyList<LevelStats> stats, Func<int, LevelInfo> info, string howRun)
    {
        var page = new StringBuilder();
        page.AppendLine("## How the bot does");
        page.AppendLine();
        page.AppendLine("The level lab's bot plays the real game headless, choosing each move one move ahead (goal progress first,");
        page.AppendLine("then the specials a move makes, then its score), and takes no continue. \"left at win\" is the moves or");
        page.AppendLine("seconds left when the goals were done, \"progress at loss\" the share of the goals done when the limit ran out.");
        page.AppendLine(howRun);
        page.AppendLine();
        page.AppendLine("![Win rate by level](difficulty.png)");
        page.AppendLine();
        page.AppendLine("| " + string.Join(" | ", Header) + " |");
        page.AppendLine("|" + string.Concat(Header.Select((_, c) => c < 3 ? "---|" : "---:|")));
        foreach (var row in Rows(stats, info))
            page.AppendLine("| " + string.Join(" | ", row) + " |");
        return page.ToString();
    }

    private static IEnumerable<string[]> Rows(IReadOnlyList<LevelStats> stats, Func<int, LevelInfo> info) =>
        stats.Select(s =>
        {
            var level = info(s.Level);
            return new[]
            {
                s.Level.ToString(CultureInfo.InvariantCulture), level.Goals, level.Limit,
                s.Runs.ToString(CultureInfo.InvariantCulture), Percent(s.WinRate), Number(s.Stars), Number(s.LeftAtWin),
                double.IsNaN(s.ProgressAtLoss) ? "–" : Percent(s.ProgressAtLoss), Number(s.Specials), Number(s.Reshuffles),
            };
        });

    private static string Percent(double share) => (share * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    private static string Number(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
