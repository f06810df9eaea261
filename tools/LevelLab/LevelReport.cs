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

    public static string Markdown(IReadOnlyList<LevelStats> stats, Func<int, LevelInfo> info, string howRun)
    {
        var page = new StringBuilder();
        page.AppendLine("# The levels");
        page.AppendLine();
        page.AppendLine("How the level lab's bot does on every packaged level: it plays the real game headless, choosing each move");
        page.AppendLine("one move ahead (goal progress first, then the specials a move makes, then its score), and takes no");
        page.AppendLine("continue. \"left at win\" is the moves or seconds left when the goals were done, \"progress at loss\" the");
        page.AppendLine("share of the goals done when the limit ran out.");
        page.AppendLine();
        page.AppendLine("![Win rate by level](difficulty.png)");
        page.AppendLine();
        page.AppendLine(howRun);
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
