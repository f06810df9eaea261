/*
 * Plays interstitials in the host's shared overlay. Load hands the request to the network, and
 * Show moves to the frame thread, uses up the loaded ad and opens the overlay. The overlay's
 * callbacks then become listener reports, each sent through the network's reporter.
 */
namespace Brightmatch.Platform;

/// <summary>The simulated network's interstitials: shown in the overlay with a countdown, closable at once.</summary>
internal sealed class SimulatedInterstitial(SimulatedMediation network) : IMediationInterstitial
{
    private volatile IInterstitialAdListener? _listener;

    public void SetListener(IInterstitialAdListener? listener) => _listener = listener;

    public void Load(string placementId, IReadOnlyDictionary<string, string> parameters) =>
        network.Load(placementId, () => _listener?.OnLoaded(placementId), (code, message) => _listener?.OnLoadFailed(placementId, code, message));

    public bool HasAdReady(string placementId) => network.Inventory.IsReady(placementId);

    public void Show(string placementId) => SimulatedMediation.OnFrameThread(() =>
    {
        // A null answer has already used up the loaded ad, so each showing needs its own load. The
        // refusal's code and message are dropped because OnShowFailed carries only the placement.
        if (network.RefuseShow(placementId, "interstitial") is not null)
        {
            network.Reporter.Report(() => _listener?.OnShowFailed(placementId));
            return;
        }
        var info = network.NewInfo(placementId);
        network.Host.Overlay.Open(new AdShowing(AdShowing.Kind.Interstitial, network.Settings.InterstitialLength,
            Completed: () => network.Reporter.Report(() => _listener?.OnVideoEnd(placementId, info)),
            Clicked: () => network.Reporter.Report(() => _listener?.OnClick(placementId, info)),
            Closed: _ => network.Reporter.Report(() => _listener?.OnClose(placementId, info))));
        // One report makes both calls, so OnShow comes before OnVideoStart.
        network.Reporter.Report(() =>
        {
            _listener?.OnShow(placementId, info);
            _listener?.OnVideoStart(placementId, info);
        });
    });
}
