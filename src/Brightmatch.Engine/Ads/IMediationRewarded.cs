namespace Brightmatch.Platform;

/// <summary>The network's rewarded-video placements.</summary>
public interface IMediationRewarded
{
    void SetListener(IRewardedAdListener? listener);

    /// <summary>Extra settings the network keeps for a placement (for instance a user id for server-side rewards).</summary>
    void SetExtra(string placementId, IReadOnlyDictionary<string, string> extra);

    void Load(string placementId, IReadOnlyDictionary<string, string> parameters);

    bool HasAdReady(string placementId);

    void Show(string placementId);
}
