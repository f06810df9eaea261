using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Tests.Services;
using KorvexNS;

namespace Brightmatch.Tests.Sdk.Ads;

/// <summary>
/// The SDK started with a configuration that names every placement, over a <see cref="FakeMediation"/>, with the
/// wall clock fixed so that the periodic load pass can be stepped by whole seconds.
/// </summary>
public sealed class AdFixture : IDisposable
{
    public const string Config = """
        {"gameName":"brightmatch","androidMediationAppid":"app-1","androidMediationKey":"key-1",
         "androidMediationRewardPlacementId":"reward-1","androidMediationInterstitialPlacementId":"inter-1",
         "androidMediationBannePlacementId":"banner-1","bannerWidth":530,"bannerHeight":88,"debug":true}
        """;

    public AdFixture(string config = Config)
    {
        Sdk = new SdkFixture(config);
        DeviceClock.Source = Clock;
        AdMediation.Use(Network);
    }

    public SdkFixture Sdk { get; }
    public FakeMediation Network { get; } = new();
    public FixedDateTimeSource Clock { get; } = new(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
    public TimedLog Log => Sdk.Log;

    public MediationAdapter Adapter => (MediationAdapter)KorvexAd.instance.mediationAdapter;

    /// <summary>The SDK's debug lines written so far, without their "ss:" prefix.</summary>
    public IReadOnlyList<string> DebugLines => Log.Messages.Where(m => m.StartsWith("ss:", StringComparison.Ordinal)).Select(m => m[3..]).ToArray();

    /// <summary>The records waiting for upload: event name and parameter text.</summary>
    public IReadOnlyList<(string Event, string Value)> Records =>
        KorvexAnalytics.Instance.Waiting.Select(r => (r.Fields["ev"], r.Fields["value"])).ToArray();

    public Korvex Start() => Sdk.Start();

    public void Step() => Sdk.Step();

    public void Dispose() => Sdk.Dispose();
}
