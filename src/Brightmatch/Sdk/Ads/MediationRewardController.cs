using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>Loads and shows the rewarded videos of one placement.</summary>
public sealed class MediationRewardController : MediationAdController
{
    private readonly IMediationRewarded _network;
    private readonly MediationRewardedVideoListenerImpl _listenerImpl;
    private volatile KorvexRewardedVideoListener? korvexRewardedVideoListener;

    /// <summary>Registers the controller's callback listener with the network at once.</summary>
    public MediationRewardController(IMediationRewarded network)
    {
        _network = network;
        _listenerImpl = new MediationRewardedVideoListenerImpl(this);
        network.SetListener(_listenerImpl);
    }

    protected override string KindName => "reward";

    /// <summary>Activates the kind for a usable placement id.</summary>
    public void SetUp(string id)
    {
        placementId = id;
        hasInit = true;
        _network.SetExtra(id, NoParameters);
    }

    public bool HasReward() => hasInit && _network.HasAdReady(placementId);

    /// <summary>Shows the placement; no readiness check (the game asks <see cref="HasReward"/> first).</summary>
    public void ShowReward(string? entry)
    {
        if (!hasInit)
            return;
        _listenerImpl.SetAdEntry(entry);
        _network.Show(placementId);
    }

    /// <summary>The next video is requested as soon as one is closed (frame thread).</summary>
    public void PlayClose() => TryLoad();

    public KorvexRewardedVideoListener? GetKorvexRewardListener() => korvexRewardedVideoListener;

    public void SetKorvexRewardListener(KorvexRewardedVideoListener? listener) => korvexRewardedVideoListener = listener;

    protected override void Load()
    {
        status = LoadingStatus.LOADING;
        KorvexBase.Log(" load reward " + placementId);
        _network.Load(placementId, NoParameters);
    }
}
