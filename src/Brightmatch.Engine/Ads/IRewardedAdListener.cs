namespace Brightmatch.Platform;

/// <summary>What the ad network reports about rewarded videos. Reports arrive on the network's own threads.</summary>
public interface IRewardedAdListener
{
    void OnLoaded(string placementId);

    void OnLoadFailed(string placementId, string code, string message);

    void OnPlayStart(string placementId, AdCallbackInfo? info);

    void OnPlayEnd(string placementId, AdCallbackInfo? info);

    void OnPlayFailed(string placementId, string code, string message);

    /// <summary>The viewer closed the video; <paramref name="isReward"/> says whether it was watched to the end.</summary>
    void OnClosed(string placementId, bool isReward, AdCallbackInfo? info);

    void OnClicked(string placementId, AdCallbackInfo? info);

    void OnReward(string placementId, AdCallbackInfo? info);
}
