using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace KorvexNS;

/// <summary>
/// The game's door to the services SDK. No advert network is wired into the SDK yet, so no rewarded video or
/// interstitial is ever ready: a rewarded-video request answers −1 at once and an interstitial request does nothing.
/// </summary>
public sealed class SDKManager : ManagerBase<SDKManager>, ISDKManager
{
    /// <summary>True while the game wants the banner shown.</summary>
    public bool showBanner;

    /// <summary>Plays a rewarded video for <paramref name="entry"/>; <paramref name="callback"/> hears 1, 0 or −1.</summary>
    public void PlayRewardVideo(string entry, RewardVideoDelegate? callback) => callback?.Invoke(-1);

    /// <summary>Shows an interstitial when one is ready; none is.</summary>
    public void PlayInterstitial(string entry) => KorvexBase.Log("no interstitial ready for " + entry);

    public void ShowBanner()
    {
        if (!GameDataManager.showMoney && Preferences.GetInt("showBanner") == 1)
            return;
        showBanner = true;
        Debug.Log("ShowBanner");
    }

    public void CloseBanner()
    {
        Debug.Log("CloseBanner");
        showBanner = false;
    }
}
