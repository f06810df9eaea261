using Brightmatch.Platform;

namespace KorvexNS;

// Sdk/Ads keeps the advert classes together; they stay in the SDK's namespace, KorvexNS, like the rest of Sdk.

/// <summary>
/// The SDK's advert entry point for the game: rewarded videos, interstitials and one banner. Every operation forwards
/// to the adapter made with the instance on first use: the mediation adapter, or the editor adapter when the
/// settings' "ads" section says <c>"adapter": "editor"</c>. Calls come from the frame thread.
/// </summary>
public sealed class KorvexAd
{
    private static KorvexAd? _instance;

    private KorvexAd(AdapterInterface adapter) => mediationAdapter = adapter;

    /// <summary>The facade; creating it creates the adapter, whose controllers register their listeners with the
    /// network before it is started.</summary>
    public static KorvexAd instance => _instance ??= new KorvexAd(CreateAdapter());

    /// <summary>The adapter in use.</summary>
    public AdapterInterface mediationAdapter { get; }

    private static AdapterInterface Adapter => instance.mediationAdapter;

    /// <summary>Starts the ad network from the configuration; called once by start-up.</summary>
    public static void InitWithConfig(KorvexConfig config) => Adapter.Init(config);

    /// <summary>Called each frame by the running SDK.</summary>
    public static void Update() => Adapter.Update();

    /// <summary>True only when the network holds a loaded rewarded video for the configured placement.</summary>
    public static bool HasReward() => Adapter.HasReward();

    /// <summary>Shows a rewarded video; the rewarded listener then hears start, then closed or fail, with <paramref name="entry"/>.</summary>
    public static void ShowReward(string? entry) => Adapter.ShowReward(entry);

    public static bool HasInterstitial() => Adapter.HasInter();

    public static void ShowInterstitial(string? entry) => Adapter.ShowInter(entry);

    /// <summary>Shows the banner at <paramref name="pos"/> as soon as one is loaded; a banner shown before comes back where it was.</summary>
    public static void ShowBanner(BannerPos pos) => Adapter.ShowOrReShowBanner(pos);

    /// <summary>Hides the banner; a later load does not show it again.</summary>
    public static void HideBanner() => Adapter.HideBanner();

    /// <summary>Destroys the banner and loads a new one for the next <see cref="ShowBanner"/>.</summary>
    public static void RemoveBanner() => Adapter.RemoveBanner();

    public static void SetKorvexRewardedVideoListener(KorvexRewardedVideoListener? listener) => Adapter.SetKorvexRewardListener(listener);

    public static void SetKorvexInterstitialAdListener(KorvexInterstitialAdListener? listener) => Adapter.SetKorvexInterstitialAdListener(listener);

    public static void SetKorvexBannerAdListener(KorvexBannerAdListener? listener) => Adapter.SetKorvexBannerAdListener(listener);

    /// <summary>"reward", "inter" and "banner" mapped to "LOADING", "SUCCESS", "FAILED" or "UNKNOW".</summary>
    public static Dictionary<string, string> GetLoadingStatusSummary() => Adapter.GetLoadingStatusSummary();

    private static AdapterInterface CreateAdapter() =>
        SettingsFile.GetString(AdMediation.SettingsSection, "adapter") == "editor"
            ? new EditorAdapter()
            : new MediationAdapter(AdMediation.Sdk);

    /// <summary>Puts a facade over <paramref name="adapter"/> in place (tests).</summary>
    internal static void Use(AdapterInterface adapter) => _instance = new KorvexAd(adapter);

    internal static void Reset() => _instance = null;
}
