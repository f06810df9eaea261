namespace Brightmatch.Editor;

/// <summary>How one persona of the bots did on a level: its runs and wins, with the 95 % Wilson interval of the win
/// rate, the attempts a player like it needs to pass, and the moves (or seconds) left at its wins.</summary>
public sealed record WinRate(string Persona, int Runs, int Wins, double LeftAtWins)
{
    private const double Z = 1.96;

    public double Rate => Runs == 0 ? 0 : (double)Wins / Runs;

    public (double Low, double High) Interval
    {
        get
        {
            if (Runs == 0)
                return (0, 1);
            var n = (double)Runs;
            var centre = (Rate + Z * Z / (2 * n)) / (1 + Z * Z / n);
            var half = Z * Math.Sqrt(Rate * (1 - Rate) / n + Z * Z / (4 * n * n)) / (1 + Z * Z / n);
            return (Math.Max(0, centre - half), Math.Min(1, centre + half));
        }
    }

    /// <summary>Expected attempts to pass (each attempt passing with the win rate); infinite without a win.</summary>
    public double AttemptsToPass => Wins == 0 ? double.PositiveInfinity : 1 / Rate;
}
