using System.Globalization;

namespace Brightmatch.LevelLab;

/// <summary>One seeded run of one level by one persona (<see cref="Bot"/> strength).</summary>
/// <param name="Left">Moves or seconds left when the goals were done (0 on a loss).</param>
/// <param name="Progress">Share of the goals done when the run ended, 0 … 1 (the mean over the goals).</param>
/// <param name="Score">The score when the run ended, the bonus phase of a win included.</param>
/// <param name="Specials">Special pieces that appeared on the board; <paramref name="Stripes"/>, <paramref name="Packages"/>
/// and <paramref name="Bombs"/> those of each kind.</param>
public sealed record RunResult(int Level, int Seed, bool Won, int Stars, int Left, double Progress, int Specials, int Reshuffles, int Moves,
    int Persona = Bot.Greedy, int Score = 0, int Stripes = 0, int Packages = 0, int Bombs = 0)
{
    /// <summary>The special pieces of a kind that appeared in the run.</summary>
    public int MadeOf(Special kind) => kind switch
    {
        Special.Striped => Stripes,
        Special.Package => Packages,
        _ => Bombs,
    };

    /// <summary>One line of text, as a worker process reports it.</summary>
    public string ToLine() => string.Join(' ', Level, Seed, Won ? 1 : 0, Stars, Left,
        Progress.ToString("0.####", CultureInfo.InvariantCulture), Specials, Reshuffles, Moves, Persona, Score, Stripes, Packages, Bombs);

    public static RunResult? Parse(string line)
    {
        var f = line.Split(' ');
        if (f.Length != 14 || !f.All(static s => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _)))
            return null;
        int I(int k) => int.Parse(f[k], CultureInfo.InvariantCulture);
        return new RunResult(I(0), I(1), I(2) == 1, I(3), I(4), double.Parse(f[5], CultureInfo.InvariantCulture), I(6), I(7), I(8), I(9), I(10), I(11), I(12), I(13));
    }
}

/// <summary>The kinds of special piece a lesson teaches: striped (a line of four), package (an L or a T), colour bomb
/// (a line of five).</summary>
public enum Special
{
    Striped,
    Package,
    ColourBomb,
}
