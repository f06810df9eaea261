using System.Globalization;

namespace Brightmatch.LevelLab;

/// <summary>
/// What a lab run found: each level's verdict, the timed levels' verdicts at the slow pace (<see cref="Pace.Slow"/>),
/// the neighbours that jump, and the checks over them: every level in its band, every timed level within reach of its
/// band at the slow pace, no sure jump, every lesson on a special seldom won by a player who makes none.
/// </summary>
public sealed record LabFindings(IReadOnlyList<LevelVerdict> Levels, IReadOnlyList<LevelVerdict> Slow)
{
    public IReadOnlyList<CurveJump> Jumps { get; } = CurveJump.Of(Levels);

    public static LabFindings Of(IEnumerable<RunResult> runs, IEnumerable<RunResult> slow, Curve? curve) =>
        new(LevelVerdict.Of(LevelStats.Of(runs), curve), LevelVerdict.Of(LevelStats.Of(slow), curve));

    /// <summary>One check: what it is called, how many of its cases passed, and a line for each that failed.</summary>
    public sealed record Check(string Name, int Passed, IReadOnlyList<string> Failures);

    public IEnumerable<Check> Checks()
    {
        yield return Of("band", Levels, static v => v.InBand, static v =>
            $"level {v.Level}: the median persona ({Persona.Name(v.Median.Persona)}) wins {Rate(v.Median)}, outside its band " +
            (v.Band?.ToString() ?? "(none in " + Curve.FileName + ")"));
        yield return Of("pace", Slow, static v => v.ReachesBand, static v =>
            $"level {v.Level}: at {Pace.Slow} s a move the median persona ({Persona.Name(v.Median.Persona)}) wins {Rate(v.Median)}, below its band " +
            (v.Band?.ToString() ?? "(none in " + Curve.FileName + ")"));
        yield return Of("jump", CurveJump.Steps(Levels), static j => !j.Clear, static j =>
            $"levels {j.From} and {j.To}: the median personas' rates are {Points(j.Size)} points apart, surely more than " +
            $"{Points(CurveJump.Most)} (at least {Points(j.Sure)})");
        yield return Of("lesson", [.. Levels.Where(static v => v.Band?.Idea is not null)], static v => v.NeedsIdea, static v =>
            $"level {v.Level}: the plain persona, who makes no {Idea(v.Band!.Idea!.Value)}, wins {Rate(v.Plain!)}, surely more than " +
            LevelVerdict.MostPlainWins.ToString("P0", CultureInfo.InvariantCulture));
    }

    private static Check Of<T>(string name, IReadOnlyList<T> cases, Func<T, bool> passes, Func<T, string> failure) =>
        new(name, cases.Count(passes), [.. cases.Where(c => !passes(c)).Select(failure)]);

    public static string Idea(Special kind) => kind switch
    {
        Special.Striped => "striped piece",
        Special.Package => "package",
        _ => "colour bomb",
    };

    private static string Rate(LevelStats s) =>
        $"{s.WinRate.ToString("P0", CultureInfo.InvariantCulture)} [{s.Interval.Low:P0}–{s.Interval.High:P0}]";

    private static string Points(double share) => (share * 100).ToString("0", CultureInfo.InvariantCulture);
}
