namespace KorvexNS;

/// <summary>What <see cref="KorvexAd"/> forwards to: one ad network behind the SDK's advert facade.</summary>
public interface AdapterInterface
{
    void Init(KorvexConfig config);

    void Update();

    void SetKorvexRewardListener(KorvexRewardedVideoListener? listener);

    void SetKorvexInterstitialAdListener(KorvexInterstitialAdListener? listener);

    void SetKorvexBannerAdListener(KorvexBannerAdListener? listener);

    bool HasReward();

    void ShowReward(string? entry);

    bool HasInter();

    void ShowInter(string? entry);

    void ShowOrReShowBanner(BannerPos pos);

    void HideBanner();

    void RemoveBanner();

    /// <summary>"reward", "inter" and "banner", each mapped to the name of its <see cref="LoadingStatus"/>.</summary>
    Dictionary<string, string> GetLoadingStatusSummary();
}
