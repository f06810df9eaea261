using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Tests.Services;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>
/// The SDK bridge on the real start scene over the simulated ad network, with the player logged in. Loads answer at
/// once, a rewarded video is earned after one second and an interstitial runs one second; the device clock stands
/// still unless the test moves it (it paces the SDK's reload pass).
/// </summary>
internal sealed class AdBridge : IDisposable
{
    public const string Config = """
        {"gameName":"brightmatch","androidStatChannel":"desktop","debug":true,
         "androidMediationAppid":"bm-mediation","androidMediationKey":"bm-key",
         "androidMediationRewardPlacementId":"bm-reward","androidMediationInterstitialPlacementId":"bm-inter",
         "androidMediationBannePlacementId":"bm-banner"}
        """;

    public const string QuickAds = """{"loadLatency":0,"rewardedVideoLength":1,"interstitialLength":1,"seed":7}""";

    private static readonly TimeSpan ReportLimit = TimeSpan.FromSeconds(10);

    public AdBridge(string ads = QuickAds)
    {
        F = new SdkFixture(Config);
        SdkFixture.UseSettings(ads: ads);
        Clock = new FixedDateTimeSource(new DateTime(2026, 3, 14, 1, 30, 0), TimeZoneInfo.Utc);
        DeviceClock.Source = Clock;
        Sdk = BridgeGame.Start(F);
        Sdk.SDKLogin();
        Pump(4);
    }

    public SdkFixture F { get; }
    public SDKManager Sdk { get; }
    public FixedDateTimeSource Clock { get; }

    /// <summary>The results the callbacks of <see cref="Play"/> heard, with the thread each heard on.</summary>
    public List<(string Entry, int Result, int Thread)> Results { get; } = [];

    private static SimulatedMediation Network => (SimulatedMediation)AdMediation.Sdk;

    public AdOverlay Overlay => Host.Overlay;

    public BannerStrip Banner => Host.Banner;

    private static AdNetworkHost Host => Find(AdNetworkHost.ObjectName).Get<AdNetworkHost>();

    /// <summary>A rewarded-video request whose callback notes its result under <paramref name="entry"/>.</summary>
    public void Play(string entry) =>
        Sdk.PlayRewardVideo(entry, result => Results.Add((entry, result, Environment.CurrentManagedThreadId)));

    /// <summary>Frames in which every report of the network reaches the game.</summary>
    public void Pump(int frames = 3)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(Network.WaitForReports(ReportLimit), "the ad network kept reporting");
            F.Step();
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (at most five seconds of frames).</summary>
    public void PumpUntil(Func<bool> condition)
    {
        for (var i = 0; i < 300 && !condition(); i++)
            Pump(1);
        Assert.True(condition(), "the condition never held");
    }

    public void Dispose() => F.Dispose();
}
