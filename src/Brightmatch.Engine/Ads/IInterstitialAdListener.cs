namespace Brightmatch.Platform;

/// <summary>What the ad network reports about interstitials. Reports arrive on the network's own threads.</summary>
public interface IInterstitialAdListener
{
    void OnLoaded(string placementId);

    void OnLoadFailed(string placementId, string code, string message);

    void OnShow(string placementId, AdCallbackInfo? info);

    void OnShowFailed(string placementId);

    void OnClose(string placementId, AdCallbackInfo? info);

    void OnClick(string placementId, AdCallbackInfo? info);

    void OnVideoStart(string placementId, AdCallbackInfo? info);

    void OnVideoEnd(string placementId, AdCallbackInfo? info);

    void OnVideoFailed(string placementId, string code, string message);
}
