namespace Brightmatch.Services;

/// <summary>The preference holder's members that the services use.</summary>
public interface IInitScript
{
    void AddGems(int count);

    RewardedAdsTime dailyRewardedFrequencyTime { get; }
}
