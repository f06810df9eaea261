namespace Brightmatch.Editor;

/// <summary>How one persona of the bots did on a level: its runs and wins, with the 95 % Wilson interval of the win
/// rate, the attempts a player like it needs to pass, and the moves (or seconds) left at its wins.</summary>
public sealed record WinRate(string Persona, int Runs, int Wins, double LeftAtWins)
{
    public double Rate => Runs == 0 ? 0 : (double)Wins / Runs;

    public Wilson Interval => Wilson.Of(Wins, Runs);

    /// <summary>Expected attempts to pass (each attempt passing with the win rate); infinite without a win.</summary>
    public double AttemptsToPass => Wins == 0 ? double.PositiveInfinity : 1 / Rate;
}
