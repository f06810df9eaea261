namespace Brightmatch.Platform;

/// <summary>Resumes on the first frame the predicate is true.</summary>
public sealed class WaitUntil(Func<bool> predicate) : IWaitCondition
{
    public bool KeepWaiting => !predicate();
}
