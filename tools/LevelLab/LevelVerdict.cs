namespace Brightmatch.LevelLab;

/// <summary>
/// One level's personas side by side: the median one (whose rate places the level on the curve), whether its 95 %
/// interval reaches the level's band, and the pairs of personas whose intervals do not overlap at all.
/// </summary>
public sealed record LevelVerdict(int Level, IReadOnlyList<LevelStats> Personas, LevelStats Median, Band? Band,
    IReadOnlyList<(int A, int B)> Disagreements)
{
    /// <summary>A level without a band is out of it: every packaged level must have one.</summary>
    public bool InBand => Band is { } band && Median.Interval.Overlaps(band.Low, band.High);

    /// <summary>Not surely harder than its band: the top of the median persona's interval reaches the band's lower
    /// edge. What a timed level played at a slow pace must keep.</summary>
    public bool ReachesBand => Band is { } band && Median.Interval.High >= band.Low;

    /// <summary>The most of a lesson's runs the plain persona, who leaves specials alone, may win: a lesson on a
    /// special piece is meant to need one.</summary>
    public const double MostPlainWins = 0.20;

    /// <summary>The plain persona's runs, where it played.</summary>
    public LevelStats? Plain => Personas.FirstOrDefault(static s => s.Persona == Bot.Plain);

    /// <summary>A lesson on a special fails only where the plain persona surely wins more than the most allowed.</summary>
    public bool NeedsIdea => Band?.Idea is null || Plain is not { } plain || plain.Interval.Low <= MostPlainWins;

    public static List<LevelVerdict> Of(IReadOnlyList<LevelStats> stats, Curve? curve) =>
        [.. stats.GroupBy(static s => s.Level).OrderBy(static g => g.Key).Select(g =>
        {
            var personas = g.OrderBy(static s => s.Persona).ToList();
            return new LevelVerdict(g.Key, personas, MedianOf(personas), curve?.For(g.Key), Disagreeing(personas));
        })];

    /// <summary>The persona in the middle by win rate among those of the curve (the lower middle of an even count), or
    /// among all of them when none of the curve's played.</summary>
    private static LevelStats MedianOf(List<LevelStats> personas)
    {
        var curve = personas.Where(static s => Persona.Curve.Contains(s.Persona)).ToList();
        var ranked = (curve.Count > 0 ? curve : personas).OrderBy(static s => s.WinRate).ThenBy(static s => s.Persona).ToList();
        return ranked[(ranked.Count - 1) / 2];
    }

    private static List<(int, int)> Disagreeing(List<LevelStats> personas) =>
        [.. from a in personas
            from b in personas
            where a.Persona < b.Persona && !a.Interval.Overlaps(b.Interval.Low, b.Interval.High)
            select (a.Persona, b.Persona)];
}
