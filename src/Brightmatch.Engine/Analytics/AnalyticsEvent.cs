namespace Brightmatch.Platform;

/// <summary>One custom event as it waits in the offline file and travels to the collector: the event's name and
/// parameters in an envelope that says whose it is, when, and in which attempt.</summary>
/// <param name="Seq">Counts the play session's events from 1, so the collector sees what went missing.</param>
internal sealed record AnalyticsEvent(
    string Name,
    IReadOnlyDictionary<string, object?> Parameters,
    DateTime Time,
    string InstallId,
    string PlaySessionId,
    long Seq,
    string Version,
    int? Level,
    int? Attempt,
    AnalyticsOutcome? End);
