namespace Brightmatch.Progress;

/// <summary>What a rewarded advert pays for; each kind has its own limit. The names are preference keys.</summary>
public enum RewardedAdsType
{
    GetLifes = 0,
    GetGems = 1,
    GetGoOn = 2,
}
