/*
 * Plays rewarded videos in the host's shared overlay and reports their course to the listener.
 * Show runs on the frame thread, and a single set of figures drawn there accompanies the start,
 * end, reward, click and close reports. The reward hangs on the overlay's completion callback,
 * whereas closing only passes on whether the video was watched.
 */
namespace Brightmatch.Platform;

/// <summary>The simulated network's rewarded videos: shown in the overlay, rewarded only when watched to the end.</summary>
internal sealed class SimulatedRewarded(SimulatedMediation network) : IMediationRewarded
{
    private volatile IRewardedAdListener? _listener;

    public void SetListener(IRewardedAdListener? listener) => _listener = listener;

    // the simulated videos reward on the client only, so server-side settings have nothing to change
    public void SetExtra(string placementId, IReadOnlyDictionary<string, string> extra) =>
        network.DebugLog($"extra settings for {placementId}: {extra.Count}");

    public void Load(string placementId, IReadOnlyDictionary<string, string> parameters) =>
        network.Load(placementId, () => _listener?.OnLoaded(placementId), (code, message) => _listener?.OnLoadFailed(placementId, code, message));

    public bool HasAdReady(string placementId) => network.Inventory.IsReady(placementId);

    public void Show(string placementId) => SimulatedMediation.OnFrameThread(() =>
    {
        // A "busy" refusal leaves the loaded ad in place, but "show_failed" comes after it was
        // taken, so that placement must be loaded again before another try.
        if (network.RefuseShow(placementId, "video") is { } refusal)
        {
            network.Reporter.Report(() => _listener?.OnPlayFailed(placementId, refusal.Code, refusal.Message));
            return;
        }
        var info = network.NewInfo(placementId);
        network.Host.Overlay.Open(new AdShowing(AdShowing.Kind.Rewarded, network.Settings.RewardedVideoLength,
            Completed: () => network.Reporter.Report(() =>
            {
                // Both calls share one report to keep their order: the listener hears the end
                // before the reward.
                _listener?.OnPlayEnd(placementId, info);
                _listener?.OnReward(placementId, info);
            }),
            Clicked: () => network.Reporter.Report(() => _listener?.OnClicked(placementId, info)),
            Closed: watched => network.Reporter.Report(() => _listener?.OnClosed(placementId, watched, info))));
        network.Reporter.Report(() => _listener?.OnPlayStart(placementId, info));
    });
}
