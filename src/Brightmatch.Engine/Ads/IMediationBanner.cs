namespace Brightmatch.Platform;

/// <summary>The network's banner placements.</summary>
public interface IMediationBanner
{
    /// <summary>The load parameter that carries the banner's size in pixels, written "WIDTHxHEIGHT".</summary>
    const string SizeKey = "banner_ad_size";

    void SetListener(IBannerAdListener? listener);

    void Load(string placementId, IReadOnlyDictionary<string, string> parameters);

    void Show(string placementId, BannerPosition position);

    /// <summary>Shows a banner again where it was last shown.</summary>
    void ReShow(string placementId);

    void Hide(string placementId);

    void Destroy(string placementId);
}
