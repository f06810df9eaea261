using Brightmatch.Platform;
using Brightmatch.Services;

namespace KorvexNS;

public sealed partial class SDKManager : KorvexRewardedVideoListener, KorvexInterstitialAdListener, KorvexBannerAdListener
{
    private volatile bool _bannerOnScreen;

    /// <summary>True from the banner's impression until it is closed: the game may want a banner that never loads
    /// (no fill, adverts off), and then nothing is on screen to close.</summary>
    public bool bannerOnScreen => _bannerOnScreen && showBanner;

    /// <summary>The result callback of the rewarded video in progress; null when none.</summary>
    public RewardVideoDelegate? pendingRewardCallback { get; private set; }

    /// <summary>
    /// Plays a rewarded video for <paramref name="entry"/>; <paramref name="callback"/> hears 1 (earned), 0 (closed
    /// early) or −1 (none ready, or it failed) exactly once, on the frame thread. With no video ready it hears −1
    /// before this returns. A request still waiting when a new one starts hears −1 then: its video never reported
    /// back, and its screen must not wait for ever.
    /// </summary>
    public void PlayRewardVideo(string entry, RewardVideoDelegate? callback)
    {
        if (!KorvexAd.HasReward())
        {
            callback?.Invoke(-1);
            return;
        }
        var superseded = pendingRewardCallback;
        pendingRewardCallback = callback;
        superseded?.Invoke(-1);
        KorvexAd.ShowReward(entry);
    }

    /// <summary>Shows an interstitial for <paramref name="entry"/> when one is ready; no result is reported.</summary>
    public void PlayInterstitial(string entry)
    {
        if (KorvexAd.HasInterstitial())
            KorvexAd.ShowInterstitial(entry);
    }

    /// <summary>Shows the banner at the bottom, unless the player closed it and the cash side is off.</summary>
    public void ShowBanner()
    {
        if (!CashFeatures.Shown && Preferences.GetInt(SHOW_BANNER_KEY) == 1)
            return;
        showBanner = true;
        Debug.Log("ShowBanner");
        KorvexAd.ShowBanner(BannerPos.BOTTOM);
    }

    public void CloseBanner()
    {
        Debug.Log("CloseBanner");
        showBanner = false;
        _bannerOnScreen = false;
        KorvexAd.HideBanner();
    }

    public void onRewardedVideoAdPlayStart(string? entry, MediationCallbackInfo? info) => Debug.Log("reward video start");

    public void onRewardedVideoAdPlayFail(string? entry, string? code, string? message) => AnswerReward(-1);

    public void onRewardedVideoAdPlayClosed(string? entry, bool isReward, MediationCallbackInfo? info)
    {
        AnswerReward(isReward ? 1 : 0);
        if (isReward)
            Player?.CountWatchedVideo();
        Debug.Log("onRewardedVideoAdPlayClosed");
    }

    public void onRewardedVideoAdPlayClicked(string? entry, MediationCallbackInfo? info) { }

    public void onInterstitialAdShow(string? entry, MediationCallbackInfo? info) { }

    public void onInterstitialAdClose(string? entry, MediationCallbackInfo? info) { }

    public void onInterstitialAdClick(string? entry, MediationCallbackInfo? info) { }

    /// <summary>The banner made an impression (reporting thread).</summary>
    public void onAdImpress(string? placementId, MediationCallbackInfo? info) => _bannerOnScreen = showBanner;

    public void onAdClick(string? placementId, MediationCallbackInfo? info) { }

    private void RegisterAdListeners()
    {
        KorvexAd.SetKorvexRewardedVideoListener(this);
        KorvexAd.SetKorvexInterstitialAdListener(this);
        KorvexAd.SetKorvexBannerAdListener(this);
    }

    /// <summary>Hands <paramref name="result"/> to the waiting callback, once: it is cleared before it runs.</summary>
    private void AnswerReward(int result)
    {
        var callback = pendingRewardCallback;
        pendingRewardCallback = null;
        callback?.Invoke(result);
    }
}
