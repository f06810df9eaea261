using Brightmatch.Platform;
using Brightmatch.Progress;

namespace KorvexNS;

public sealed partial class SDKManager
{
    /// <summary>The result callback of the rewarded video in progress; null when none.</summary>
    public RewardVideoDelegate? pendingRewardCallback { get; private set; }

    /// <summary>Plays a rewarded video for <paramref name="entry"/>; <paramref name="callback"/> hears 1, 0 or −1.
    /// No advert network is wired in yet, so no video is ever ready.</summary>
    public void PlayRewardVideo(string entry, RewardVideoDelegate? callback) => callback?.Invoke(-1);

    /// <summary>Shows an interstitial when one is ready; none is.</summary>
    public void PlayInterstitial(string entry) => KorvexBase.Log("no interstitial ready for " + entry);

    public void ShowBanner()
    {
        if (!GameDataManager.showMoney && Preferences.GetInt(SHOW_BANNER_KEY) == 1)
            return;
        showBanner = true;
        Debug.Log("ShowBanner");
    }

    public void CloseBanner()
    {
        Debug.Log("CloseBanner");
        showBanner = false;
    }

    private void RegisterAdListeners() { }

    /// <summary>Hands <paramref name="result"/> to the waiting callback, once: it is cleared before it runs.</summary>
    private void AnswerReward(int result)
    {
        var callback = pendingRewardCallback;
        pendingRewardCallback = null;
        callback?.Invoke(result);
    }
}
