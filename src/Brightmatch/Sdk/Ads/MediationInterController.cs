/*
 * Takes interstitials from set-up through loading and showing to the reload after closing. SetUp
 * has to come first: until it sets hasInit, HasInter is false and ShowInter and TryLoad do
 * nothing. Load results return through the listener into the inherited status.
 */
using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>Loads and shows the interstitials of one placement.</summary>
public sealed class MediationInterController : MediationAdController
{
    private readonly IMediationInterstitial _network;
    private readonly MediationInterstitialAdListenerImpl _listenerImpl;
    private volatile KorvexInterstitialAdListener? korvexInterstitialAdListener;

    /// <summary>Registers the controller's callback listener with the network at once.</summary>
    public MediationInterController(IMediationInterstitial network)
    {
        _network = network;
        _listenerImpl = new MediationInterstitialAdListenerImpl(this);
        network.SetListener(_listenerImpl);
    }

    protected override string KindName => "inter";

    public void SetUp(string id)
    {
        placementId = id;
        hasInit = true;
    }

    /// <summary>
    /// Asks the network instead of reading status, which stays SUCCESS after the loaded ad has been
    /// shown.
    /// </summary>
    public bool HasInter() => hasInit && _network.HasAdReady(placementId);

    public void ShowInter(string? entry)
    {
        if (!hasInit)
            return;
        // Must precede Show, because the reports of this showing read the entry from the listener.
        _listenerImpl.SetAdEntry(entry);
        _network.Show(placementId);
    }

    public void PlayClose() => TryLoad();

    public KorvexInterstitialAdListener? GetKorvexInterstitialAdListener() => korvexInterstitialAdListener;

    public void SetKorvexInterstitialAdListener(KorvexInterstitialAdListener? listener) => korvexInterstitialAdListener = listener;

    protected override void Load()
    {
        // Set before the request, so a result reported during the Load call is not overwritten
        // with LOADING, which would make TryLoad skip from then on.
        status = LoadingStatus.LOADING;
        KorvexBase.Log(" load inter " + placementId);
        _network.Load(placementId, NoParameters);
    }
}
