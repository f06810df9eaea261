using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>Badge rewards without panels: a collected badge is only written to the log.</summary>
public sealed class LoggedBadgeRewards : IBadgeRewards
{
    public void Open(bool cash) => Debug.Log($"reward badge collected ({(cash ? "cash" : "gold")}); no reward panel to open");
}
