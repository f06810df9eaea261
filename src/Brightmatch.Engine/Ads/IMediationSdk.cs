namespace Brightmatch.Platform;

/// <summary>
/// The ad-mediation network: start-up, and one placement API per ad kind. Calls may come from any thread; the
/// network reports to the registered listeners on its own threads, never on the frame thread.
/// </summary>
public interface IMediationSdk
{
    void SetChannel(string channel);

    void SetLogDebug(bool enabled);

    void Init(string appId, string? appKey);

    void SetDataConsent(DataConsent consent);

    IMediationRewarded Rewarded { get; }

    IMediationInterstitial Interstitial { get; }

    IMediationBanner Banner { get; }
}
