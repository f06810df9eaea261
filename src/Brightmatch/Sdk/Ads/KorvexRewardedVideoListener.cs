namespace KorvexNS;

/// <summary>The game's listener of rewarded videos; called on the frame thread one frame after the network reported.</summary>
public interface KorvexRewardedVideoListener
{
    void onRewardedVideoAdPlayStart(string? entry, MediationCallbackInfo? info);

    void onRewardedVideoAdPlayFail(string? entry, string? code, string? message);

    /// <summary><paramref name="isReward"/> is true when the viewer watched to the end and earned the reward.</summary>
    void onRewardedVideoAdPlayClosed(string? entry, bool isReward, MediationCallbackInfo? info);

    void onRewardedVideoAdPlayClicked(string? entry, MediationCallbackInfo? info);
}
