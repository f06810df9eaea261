namespace Brightmatch.LevelLab;

/// <summary>
/// A step of more than <see cref="Most"/> between the median personas of two neighbouring levels, neither of them a rest
/// level (a rest is meant to stand out). <see cref="Sure"/> is the least the step can be at 95 % confidence (the
/// Newcombe interval of a difference of two rates, built from the two Wilson intervals): a check on a few dozen runs
/// fails only on a step that is sure, as a 20-point step on 40 runs a level is as likely noise as not.
/// </summary>
public sealed record CurveJump(int From, int To, double Size, double Sure)
{
    /// <summary>The most two neighbours may differ by.</summary>
    public const double Most = 0.15;

    public bool Clear => Sure > Most;

    /// <summary>Every step between neighbours that counts, jumps or not.</summary>
    public static List<CurveJump> Steps(IReadOnlyList<LevelVerdict> levels) =>
        [.. levels.Zip(levels.Skip(1))
            .Where(static p => p.Second.Level == p.First.Level + 1 && p.First.Band?.Kind != BandKind.Rest && p.Second.Band?.Kind != BandKind.Rest)
            .Select(static p => Between(p.First, p.Second))];

    public static List<CurveJump> Of(IReadOnlyList<LevelVerdict> levels) => [.. Steps(levels).Where(static j => j.Size > Most)];

    private static CurveJump Between(LevelVerdict a, LevelVerdict b)
    {
        var (high, low) = a.Median.WinRate >= b.Median.WinRate ? (a.Median, b.Median) : (b.Median, a.Median);
        var size = high.WinRate - low.WinRate;
        var sure = size - Math.Sqrt(Math.Pow(high.WinRate - high.Interval.Low, 2) + Math.Pow(low.Interval.High - low.WinRate, 2));
        return new CurveJump(a.Level, b.Level, size, Math.Max(0, sure));
    }
}
