/*
 * Turns a lab run's findings into finished tables of strings, then lays the same tables out in two
 * ways. Tables yields them one by one, with each cell already formatted by the small helpers at
 * the end, so console and Markdown show identical figures. Text pads the cells into aligned
 * columns, while Page keeps the preface of an existing page and lets Markdown write the rest.
 * Nothing is stored between calls: the findings supply the figures, and the info callback a
 * level's goals and limit.
 */
using System.Globalization;
using System.Text;

namespace Brightmatch.LevelLab;

/// <summary>The tables of the levels' figures, as console text and as the Markdown page of the levels: one row a level
/// with every persona's win rate beside the band, then one table a persona with the rest of its figures.</summary>
public static class LevelReport
{
    public static string Text(LabFindings findings, Func<int, LevelInfo> info)
    {
        var text = new StringBuilder();
        foreach (var table in Tables(findings, info))
        {
            text.AppendLine(table.Title);
            // The header joins the rows so that it counts towards the column widths, and ToList
            // runs the lazy row query once for both measuring and printing.
            var rows = table.Rows.Prepend(table.Header).ToList();
            // Each column is as wide as its longest cell: "level" above "7" and "12" gives 5. A
            // row with fewer cells than the header would throw here.
            var widths = Enumerable.Range(0, table.Header.Length).Select(c => rows.Max(r => r[c].Length)).ToArray();
            // TrimEnd drops the blanks that padding leaves where the last cell is empty, as in a
            // curve row without disagreements.
            foreach (var row in rows)
                text.AppendLine(string.Join("  ", row.Select((cell, c) => c < table.LeftColumns ? cell.PadRight(widths[c]) : cell.PadLeft(widths[c]))).TrimEnd());
            text.AppendLine();
        }
        return text.ToString();
    }

    /// <summary>Everything above this line of the levels page is the designers' own and is kept when the page is
    /// written again.</summary>
    public const string Marker = "<!-- the level lab writes everything below this line -->";

    /// <summary>The levels page: the existing page's part above the marker (or a heading), then the lab's part.</summary>
    public static string Page(string? existing, LabFindings findings, Func<int, LevelInfo> info, string howRun)
    {
        // A null page and a page without the marker both come out as -1, which selects the default
        // heading below.
        var at = existing?.IndexOf(Marker, StringComparison.Ordinal) ?? -1;
        // The slice stops just before the marker, because the marker is written again on the next
        // line; including it would double it at each rewrite.
        var preface = at >= 0 ? existing![..at] : "# The levels\n\n";
        return preface + Marker + "\n\n" + Markdown(findings, info, howRun);
    }

    /// <summary>
    /// LeftColumns counts the columns aligned left, starting from the first; the rest are aligned
    /// right as figures. Rows may be a deferred query, and each row needs as many cells as Header.
    /// </summary>
    private sealed record Table(string Title, string[] Header, IEnumerable<string[]> Rows, int LeftColumns);

    /// <summary>
    /// The thresholds in the prose are read from the constants the verdicts use, so they follow a
    /// change there. The descriptions of the personas and of the chart are fixed text and must be
    /// edited along with the behaviour they describe.
    /// </summary>
    private static string Markdown(LabFindings findings, Func<int, LevelInfo> info, string howRun)
    {
        var page = new StringBuilder();
        page.AppendLine("## How the personas do");
        page.AppendLine();
        page.AppendLine("The level lab plays the real game headless with several kinds of player and takes no continue: *greedy*");
        page.AppendLine("chooses each move one move ahead (goal progress first, then the specials a move makes, then what it");
        page.AppendLine("clears), *goal-aware* weighs each goal by how much of it is open and brings ingredients down the whole way,");
        page.AppendLine("and plays low on the board among equals, *look-ahead* is the goal-aware player searching a second move on");
        page.AppendLine("the board as the first leaves it. A level's place on the curve is its median persona's rate, and its band");
        page.AppendLine("(`assets/Levels/bands.json`) is where that rate should lie. Rates are given with their 95 % Wilson");
        page.AppendLine("interval; \"attempts\" is the attempts a player as likely to win as the persona needs on average, \"5 lives\"");
        page.AppendLine("the chance to pass within five. A level is flagged (⚑) where two personas' intervals do not overlap.");
        page.AppendLine($"Between two neighbours that are not rest levels the median rate should not step by more than {CurveJump.Most * 100:0}");
        page.AppendLine("points: the steps that do are listed with the least they are at 95 % confidence. A timed level keeps a margin for a");
        page.AppendLine($"slow player: at {Pace.Slow} s a move its median persona should still reach its band's lower edge. A lesson that");
        page.AppendLine("teaches a special piece should need one: the *plain* persona, the goal-aware player who never makes or swaps");
        page.AppendLine($"a special on purpose, should win it at most {LevelVerdict.MostPlainWins * 100:0} % of the time.");
        page.AppendLine(howRun);
        page.AppendLine();
        page.AppendLine("![Win rate by level](difficulty.png)");
        page.AppendLine();
        page.AppendLine("In the chart each bar is a level's median persona with its interval, the pale box behind it the band (darker");
        page.AppendLine("for a rest level), and the ticks the personas: black greedy, blue goal-aware, purple look-ahead, green plain.");
        page.AppendLine();
        foreach (var table in Tables(findings, info))
        {
            page.AppendLine("### " + table.Title);
            page.AppendLine();
            page.AppendLine("| " + string.Join(" | ", table.Header) + " |");
            // Markdown takes alignment from this row: two left columns out of four give
            // "|---|---|---:|---:|".
            page.AppendLine("|" + string.Concat(table.Header.Select((_, c) => c < table.LeftColumns ? "---|" : "---:|")));
            foreach (var row in table.Rows)
                page.AppendLine("| " + string.Join(" | ", row) + " |");
            page.AppendLine();
        }
        return page.ToString();
    }

    /// <summary>
    /// An iterator, so each table is built only when the caller's loop reaches it. The slow-pace
    /// and lesson tables are left out when they would have no rows.
    /// </summary>
    private static IEnumerable<Table> Tables(LabFindings findings, Func<int, LevelInfo> info)
    {
        var verdicts = findings.Levels;
        var personas = verdicts.SelectMany(static v => v.Personas).Select(static s => s.Persona).Distinct().Order().ToList();
        // the columns of the personas that played every level (the plain one plays only the lessons on a special)
        var curve = personas.Where(p => p != Bot.Plain || verdicts.All(v => v.Personas.Any(s => s.Persona == p))).ToList();
        // The plain persona is dropped even if it played every level, since the lessons table
        // gives it a column of its own.
        var others = curve.Where(static p => p != Bot.Plain).ToList();
        string PersonaRate(LevelVerdict v, int p) => v.Personas.FirstOrDefault(s => s.Persona == p) is { } s ? RateWithInterval(s) : "–";
        yield return new Table("The curve",
            ["level", "goal", "limit", "band", .. curve.Select(Persona.Name), "median", "in band", "personas disagree"],
            verdicts.Select(v =>
            {
                var level = info(v.Level);
                // The persona cells and the persona headings both spread the same list, which
                // keeps them in step; any other column must be added in both places. The typed
                // local gives the collection expression its type, which the lambda alone could not
                // infer.
                string[] row =
                [
                    v.Level.ToString(CultureInfo.InvariantCulture), level.Goals, level.Limit, v.Band?.ToString() ?? "none",
                    .. curve.Select(p => PersonaRate(v, p)),
                    Persona.Name(v.Median.Persona), v.InBand ? "yes" : "**no**",
                    v.Disagreements.Count == 0 ? "" : "⚑ " + string.Join(", ", v.Disagreements.Select(static d => $"{Persona.Name(d.A)}/{Persona.Name(d.B)}")),
                ];
                return row;
            }), 4);
        // Steps name only their two levels, so their rates are looked up here; both ends of a step
        // must be among the verdicts.
        var median = verdicts.ToDictionary(static v => v.Level, static v => v.Median);
        yield return new Table($"Steps of more than {CurveJump.Most * 100:0} points",
            ["levels", "median rates", "step", "at least"],
            findings.Jumps.Count == 0
                ? [["none", "", "", ""]]
                : findings.Jumps.Select(j => new[]
                {
                    $"{j.From} → {j.To}", $"{Percent(median[j.From].WinRate)} → {Percent(median[j.To].WinRate)}",
                    Whole(j.Size), Whole(j.Sure) + (j.Clear ? " (sure)" : ""),
                }), 2);
        // These verdicts carry their own runs and median, so the rates differ from the curve's.
        // The columns still come from the curve, and a persona without slow runs shows a dash.
        if (findings.Slow.Count > 0)
        {
            yield return new Table($"Timed levels at {Pace.Slow} s a move",
                ["level", "limit", "band", .. curve.Select(Persona.Name), "median", "reaches its band"],
                findings.Slow.Select(v =>
                {
                    string[] row =
                    [
                        v.Level.ToString(CultureInfo.InvariantCulture), info(v.Level).Limit, v.Band?.ToString() ?? "none",
                        .. curve.Select(p => PersonaRate(v, p)), Persona.Name(v.Median.Persona), v.ReachesBand ? "yes" : "**no**",
                    ];
                    return row;
                }), 3);
        }
        var lessons = verdicts.Where(static v => v.Band?.Idea is not null).ToList();
        if (lessons.Count > 0)
        {
            yield return new Table("Lessons on a special",
                ["level", "special", "plain persona", .. others.Select(p => Persona.Name(p) + " wins without one"), "needs it"],
                lessons.Select(v =>
                {
                    // The filter above has made sure that both the band and its idea are present.
                    var idea = v.Band!.Idea!.Value;
                    // The share is taken over all runs, not over the wins: 12 wins without the
                    // special in 200 runs read "12 of 200 (6%)". A lesson the plain persona did
                    // not play shows a dash yet still "yes", as NeedsIdea holds without its runs.
                    string[] row =
                    [
                        v.Level.ToString(CultureInfo.InvariantCulture), LabFindings.Idea(idea), v.Plain is { } plain ? RateWithInterval(plain) : "–",
                        .. others.Select(p => v.Personas.FirstOrDefault(s => s.Persona == p) is { } s
                            ? $"{s.WonWithout(idea)} of {s.Runs} ({Percent((double)s.WonWithout(idea) / s.Runs)})"
                            : "–"),
                        v.NeedsIdea ? "yes" : "**no**",
                    ];
                    return row;
                }), 2);
        }
        foreach (var persona in personas)
        {
            // A win rate of 0.25 gives 4.0 attempts and, as 1 - 0.75^5, 76% within five lives. No
            // wins give infinite attempts, and no losses a progress of NaN, so both are caught
            // before formatting.
            yield return new Table($"The {Persona.Name(persona)} persona",
                ["level", "runs", "win rate", "attempts", "5 lives", "left at win", "stars", "3 stars", "progress at loss", "specials", "reshuffles"],
                verdicts.SelectMany(v => v.Personas.Where(s => s.Persona == persona)).Select(static s => new[]
                {
                    s.Level.ToString(CultureInfo.InvariantCulture), s.Runs.ToString(CultureInfo.InvariantCulture), RateWithInterval(s),
                    double.IsInfinity(s.AttemptsToPass) ? "∞" : Number(s.AttemptsToPass), Percent(s.PassWithinLives),
                    Number(s.LeftAtWin), Number(s.Stars), s.Wins == 0 ? "–" : Percent(s.ThreeStars),
                    double.IsNaN(s.ProgressAtLoss) ? "–" : Percent(s.ProgressAtLoss), Number(s.Specials), Number(s.Reshuffles),
                }), 1);
        }
    }

    /// <summary>
    /// For example, 50 wins in 100 runs read "50% [40–60]".
    /// </summary>
    private static string RateWithInterval(LevelStats s) =>
        $"{Percent(s.WinRate)} [{Whole(s.Interval.Low)}–{Whole(s.Interval.High)}]";

    private static string Percent(double share) => Whole(share) + "%";

    /// <summary>
    /// Takes a share from 0 to 1 and gives whole points, so 0.076 becomes "8"; step sizes use it
    /// without the percent sign.
    /// </summary>
    private static string Whole(double share) => (share * 100).ToString("0", CultureInfo.InvariantCulture);

    private static string Number(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
