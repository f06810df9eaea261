using KorvexNS;

namespace Brightmatch.Progress.Panels;

/// <summary>The adverts the panels ask for: rewarded videos with their result, and interstitials.</summary>
public interface IPanelAdverts
{
    void PlayRewardVideo(string entry, RewardVideoDelegate callback);

    void PlayInterstitial(string entry);
}
