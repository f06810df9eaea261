namespace DevServer;

/// <summary>How many upload requests went which way, and how many records are kept.</summary>
/// <param name="Duplicate">Batches sent again after they were kept, answered 200 and not kept twice.</param>
internal readonly record struct StoreCounters(long Accepted, long Rejected, long FailedOnPurpose, int Kept, long Duplicate);
