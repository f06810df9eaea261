namespace Brightmatch.Platform;

/// <summary>What the ad network reports about banners. Reports arrive on the network's own threads.</summary>
public interface IBannerAdListener
{
    void OnLoaded(string placementId);

    void OnLoadFailed(string placementId, string code, string message);

    void OnImpress(string placementId, AdCallbackInfo? info);

    void OnClick(string placementId, AdCallbackInfo? info);

    void OnRefresh(string placementId, AdCallbackInfo? info);

    void OnRefreshFailed(string placementId, string code, string message);

    void OnClose(string placementId);

    void OnCloseButtonTapped(string placementId, AdCallbackInfo? info);
}
