namespace Brightmatch.Platform;

/// <summary>How an attempt ended, as the collector stores it beside the event.</summary>
/// <param name="Result">"win" or "lose".</param>
/// <param name="LimitKind">"moves" or "seconds": what <paramref name="Left"/> counts.</param>
/// <param name="GoalProgress">Share of the goals reached, 0 to 1.</param>
public sealed record AnalyticsOutcome(
    string Result,
    string LimitKind,
    int Left,
    double GoalProgress,
    int Stars,
    int BoostsUsed,
    int ContinuesTaken);
