namespace Brightmatch.Services;

/// <summary>The lock-out period of the rewarded-advert limit.</summary>
public enum RewardedAdsTime
{
    Day = 0,
    Hour = 1,
    Minute = 2,
}
