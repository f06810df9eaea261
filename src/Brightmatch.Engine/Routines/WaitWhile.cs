namespace Brightmatch.Platform;

/// <summary>Resumes on the first frame the predicate is false.</summary>
public sealed class WaitWhile(Func<bool> predicate) : IWaitCondition
{
    public bool KeepWaiting => predicate();
}
