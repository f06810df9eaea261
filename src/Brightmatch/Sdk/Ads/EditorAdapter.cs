using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// The advert contract without any ad network: everything is "ready" and every showing reports at once, inside the
/// show call, with an empty entry. Its lines go to the platform log whatever the debug switch says.
/// </summary>
public sealed class EditorAdapter : AdapterInterface
{
    private KorvexRewardedVideoListener? _rewardListener;
    private KorvexInterstitialAdListener? _interstitialListener;
    private KorvexBannerAdListener? _bannerListener;

    public void Init(KorvexConfig config) => Debug.Log("set banner " + config.bannerWidth + " " + config.bannerHeight);

    public void Update() { }

    public void SetKorvexRewardListener(KorvexRewardedVideoListener? listener) => _rewardListener = listener;

    public void SetKorvexInterstitialAdListener(KorvexInterstitialAdListener? listener) => _interstitialListener = listener;

    public void SetKorvexBannerAdListener(KorvexBannerAdListener? listener) => _bannerListener = listener;

    public bool HasReward() => true;

    public bool HasInter() => true;

    public void ShowReward(string? entry)
    {
        Debug.Log("ShowReward");
        _rewardListener?.onRewardedVideoAdPlayStart("", null);
        _rewardListener?.onRewardedVideoAdPlayClosed("", true, null);
    }

    public void ShowInter(string? entry)
    {
        Debug.Log("ShowInter");
        _interstitialListener?.onInterstitialAdShow("", null);
        _interstitialListener?.onInterstitialAdClose("", null);
    }

    public void ShowOrReShowBanner(BannerPos pos)
    {
        Debug.Log("show banner");
        _bannerListener?.onAdImpress("", null);
        _bannerListener?.onAdClick("", null);
    }

    public void HideBanner() => Debug.Log("hide banner");

    public void RemoveBanner() => Debug.Log("remove banner");

    public Dictionary<string, string> GetLoadingStatusSummary() =>
        LoadingStatusSummary.Of(LoadingStatus.UNKNOW, LoadingStatus.UNKNOW, LoadingStatus.UNKNOW);
}
