namespace Brightmatch.Editor;

/// <summary>The 95 % Wilson score interval of a rate: unlike the plain ± interval it stays inside 0 … 1 and keeps a
/// sensible width when every run was won or every run lost. The level editor's bots and the level lab both give it.</summary>
public readonly record struct Wilson(double Low, double High)
{
    private const double Z = 1.959964;

    public static Wilson Of(int wins, int runs)
    {
        if (runs <= 0)
            return new Wilson(0, 1);
        var p = (double)wins / runs;
        var z2 = Z * Z;
        var centre = (p + z2 / (2 * runs)) / (1 + z2 / runs);
        var half = Z * Math.Sqrt(p * (1 - p) / runs + z2 / (4.0 * runs * runs)) / (1 + z2 / runs);
        return new Wilson(Math.Max(0, centre - half), Math.Min(1, centre + half));
    }

    public bool Overlaps(double low, double high) => Low <= high && High >= low;
}
