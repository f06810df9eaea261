/*
 * Lets the game load, check and show interstitials by placement id, with outcomes reported to the
 * set listener.
 */
namespace Brightmatch.Platform;

/// <summary>The network's interstitial placements.</summary>
public interface IMediationInterstitial
{
    void SetListener(IInterstitialAdListener? listener);

    void Load(string placementId, IReadOnlyDictionary<string, string> parameters);

    bool HasAdReady(string placementId);

    void Show(string placementId);
}
