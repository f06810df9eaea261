using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>Hides a rewarded-video button once its reward kind has reached the rewarded-advert limit.</summary>
public sealed class RewardedButton : Behaviour
{
    public RewardedAdsType type;
    public bool typeSet;

    public void SetEnabled()
    {
        typeSet = true;
        Check();
    }

    protected override void OnEnable()
    {
        if (typeSet)
            Check();
    }

    private void Check()
    {
        if (InitScript.Instance?.RewardedReachedLimit(type) == true)
            GameObject.SetActive(false);
    }
}
