namespace DevServer;

/// <summary>One install's numbered records and events, and how many numbers never arrived.</summary>
internal sealed record SequenceGaps(string Install, long Sessions, long LogRecords, long LogMissing, long Events, long EventsMissing);
