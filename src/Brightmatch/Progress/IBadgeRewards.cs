namespace Brightmatch.Progress;

/// <summary>What a reward badge on a destroyed piece opens.</summary>
public interface IBadgeRewards
{
    /// <summary>A destroyed piece carried a reward badge: the cash or the gold reward panels open.</summary>
    void Open(bool cash);
}
