using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// The advert contract over the ad-mediation network: starts it from the configuration, owns one controller per ad
/// kind and tries to load every kind that has nothing ready every <see cref="LOAD_AD_INTERVAL"/> seconds.
/// </summary>
public sealed class MediationAdapter : AdapterInterface
{
    /// <summary>Seconds between the periodic load attempts.</summary>
    public const int LOAD_AD_INTERVAL = 30;

    private readonly IMediationSdk _network;

    /// <summary>Creates the controllers, which register their listeners with <paramref name="network"/> at once.</summary>
    public MediationAdapter(IMediationSdk network)
    {
        _network = network;
        rewardCon = new MediationRewardController(network.Rewarded);
        interCon = new MediationInterController(network.Interstitial);
        bannerCon = new MediationBannerController(network.Banner);
    }

    public MediationRewardController rewardCon { get; }
    public MediationInterController interCon { get; }
    public MediationBannerController bannerCon { get; }

    /// <summary>Whole UTC seconds of the last load attempt over all kinds; −1 before the first.</summary>
    public int lastTryLoadAllTs { get; private set; } = -1;

    public void Init(KorvexConfig config)
    {
        if (string.IsNullOrEmpty(config.mediationAppid))
        {
            KorvexBase.Log("skip init mediation");
            return;
        }
        _network.SetChannel("global");
        _network.SetLogDebug(config.debug);
        _network.Init(config.mediationAppid, config.mediationKey);
        _network.SetDataConsent(DataConsent.Personalized);
        SetUpAd(config.rewardPlacementId, config.interstitialPlacementId, config.bannePlacementId, config.bannerWidth, config.bannerHeight);
        KorvexBase.Log("init the mediation sdk and setup finish");
    }

    /// <summary>Activates each kind whose placement id is usable (set and longer than 3 characters), then loads.</summary>
    public void SetUpAd(string? reward, string? inter, string? banner, int width, int height)
    {
        if (IsUsable(reward))
            rewardCon.SetUp(reward!);
        if (IsUsable(inter))
            interCon.SetUp(inter!);
        if (IsUsable(banner))
            bannerCon.SetUp(banner!, width, height);
        TryLoadAll();
    }

    public void TryLoadAll()
    {
        lastTryLoadAllTs = KorvexBase.GetTimestamp();
        if (!rewardCon.HasReward())
            rewardCon.TryLoad();
        if (!interCon.HasInter())
            interCon.TryLoad();
        if (bannerCon.status is LoadingStatus.FAILED or LoadingStatus.UNKNOW)
            bannerCon.TryLoad();
    }

    public void Update()
    {
        if (lastTryLoadAllTs + LOAD_AD_INTERVAL >= KorvexBase.GetTimestamp())
            return;
        KorvexBase.Log("try to load all ad");
        TryLoadAll();
    }

    public void SetKorvexRewardListener(KorvexRewardedVideoListener? listener) => rewardCon.SetKorvexRewardListener(listener);

    public void SetKorvexInterstitialAdListener(KorvexInterstitialAdListener? listener) => interCon.SetKorvexInterstitialAdListener(listener);

    public void SetKorvexBannerAdListener(KorvexBannerAdListener? listener) => bannerCon.SetKorvexBannerAdListener(listener);

    public bool HasReward() => rewardCon.HasReward();

    public void ShowReward(string? entry) => rewardCon.ShowReward(entry);

    public bool HasInter() => interCon.HasInter();

    public void ShowInter(string? entry) => interCon.ShowInter(entry);

    public void ShowOrReShowBanner(BannerPos pos) => bannerCon.ShowOrReShowBanner(pos);

    public void HideBanner() => bannerCon.HideBanner();

    public void RemoveBanner() => bannerCon.RemoveBanner();

    public Dictionary<string, string> GetLoadingStatusSummary() =>
        LoadingStatusSummary.Of(rewardCon.status, interCon.status, bannerCon.status);

    private static bool IsUsable(string? placementId) => placementId is { Length: > 3 };
}
