namespace Brightmatch.Progress;

/// <summary>The advert kind of an ad-event record.</summary>
public enum AdType
{
    Rewarded = 0,
    Interstitial = 1,
    Banner = 2,
}
