namespace DevServer;

/// <summary>One level's row of the funnel: how the players who reached it fared.</summary>
/// <param name="Reached">Installs that started it at least once.</param>
/// <param name="AttemptsToPass">Mean attempt number of the first win, over the installs that won it.</param>
/// <param name="Stopped">Installs whose latest event is on this level.</param>
/// <param name="LeftOnWins">Mean moves or seconds left at a win (<paramref name="LimitKind"/> says which).</param>
/// <param name="BoostsPerAttempt">Mean boosts used in a decided attempt.</param>
internal sealed record LevelFunnel(
    int Level,
    long Reached,
    long Attempts,
    long Wins,
    long Losses,
    double? AttemptsToPass,
    long Stopped,
    double? LeftOnWins,
    string? LimitKind,
    double? BoostsPerAttempt,
    long Continues)
{
    /// <summary>Wins per attempt started; an attempt left unfinished counts as not passed.</summary>
    public double PassRate => Attempts == 0 ? 0 : (double)Wins / Attempts;
}
