namespace DevServer;

/// <summary>How many upload requests went which way, and how many records are kept.</summary>
internal readonly record struct StoreCounters(long Accepted, long Rejected, long FailedOnPurpose, int Kept);
