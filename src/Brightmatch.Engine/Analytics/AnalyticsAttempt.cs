namespace Brightmatch.Platform;

/// <summary>Which attempt an event belongs to: the level, the install's how-manyth try at it, and for an event that
/// ends the attempt, how it ended.</summary>
public sealed record AnalyticsAttempt(int Level, int Number, AnalyticsOutcome? End = null);
