using System.Text.Json;

namespace Brightmatch.LevelLab;

/// <summary>
/// The figures of a lab run as JSON for other tools (a dashboard): how the runs were made, then one entry a level with
/// its goal, limit and band, the median persona, whether it is in its band, the pairs of personas that disagree, and
/// each persona's figures.
/// </summary>
public static class LevelResults
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static string Write(LabFindings findings, Func<int, LevelInfo> info, object run) =>
        JsonSerializer.Serialize(new
        {
            run,
            jumps = findings.Jumps.Select(static j => new { from = j.From, to = j.To, size = Math.Round(j.Size, 4), atLeast = Math.Round(j.Sure, 4) }),
            slowPace = findings.Slow.Select(static v => new
            {
                level = v.Level,
                median = Persona.Name(v.Median.Persona),
                rate = Math.Round(v.Median.WinRate, 4),
                low = Math.Round(v.Median.Interval.Low, 4),
                high = Math.Round(v.Median.Interval.High, 4),
                reachesBand = v.ReachesBand,
            }),
            levels = findings.Levels.Select(v => new
            {
                level = v.Level,
                goal = info(v.Level).Goals,
                limit = info(v.Level).Limit,
                band = v.Band is { } b ? new { low = b.Low, high = b.High, kind = b.Kind.ToString().ToLowerInvariant() } : null,
                median = Persona.Name(v.Median.Persona),
                inBand = v.InBand,
                disagree = v.Disagreements.Select(static d => new[] { Persona.Name(d.A), Persona.Name(d.B) }),
                personas = v.Personas.ToDictionary(static s => Persona.Name(s.Persona), static s => new
                {
                    runs = s.Runs,
                    wins = s.Wins,
                    rate = Math.Round(s.WinRate, 4),
                    low = Math.Round(s.Interval.Low, 4),
                    high = Math.Round(s.Interval.High, 4),
                    attempts = double.IsInfinity(s.AttemptsToPass) ? (double?)null : Math.Round(s.AttemptsToPass, 3),
                    passWithinLives = Math.Round(s.PassWithinLives, 4),
                    leftAtWin = Math.Round(s.LeftAtWin, 2),
                    stars = Math.Round(s.Stars, 2),
                    threeStarShare = Math.Round(s.ThreeStars, 4),
                }),
            }),
        }, Json);
}
