/*
 * Carries rewarded-video reports from the network to analytics, the controller and the game. Load
 * results update the controller's status directly. Start, failure, close and click reports each
 * build a small coroutine that waits one step and then calls the game's listener, with the entry
 * given to SetAdEntry before the showing. A close also starts the next load through the
 * controller.
 */
using System.Collections;
using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// Hears the network's rewarded-video reports: a debug line, a record where one is defined, the controller's load
/// state at once, and the outcome handed to the frame thread, where the game's listener hears it a frame later.
/// </summary>
public sealed class MediationRewardedVideoListenerImpl : IRewardedAdListener
{
    private const KorvexAdType Type = KorvexAdType.reward;

    private readonly MediationRewardController controller;
    /// <summary>
    /// Written on the frame thread and read on the reporting thread; volatile makes the latest
    /// entry visible there.
    /// </summary>
    private volatile string? adEntry;

    public MediationRewardedVideoListenerImpl(MediationRewardController controller) => this.controller = controller;

    /// <summary>The entry of the showing about to start (frame thread, just before the show call).</summary>
    public void SetAdEntry(string? entry) => adEntry = entry;

    public void OnLoaded(string placementId)
    {
        KorvexBase.Log("ss:Reward had load " + placementId);
        AdReports.Record(KorvexEvent.BuildAdLoad(Type, placementId));
        controller.LoadSuccCallback();
    }

    public void OnLoadFailed(string placementId, string code, string message)
    {
        KorvexBase.Log("ss:onRewardedVideoAdLoadFail " + placementId + " " + code + " " + message);
        AdReports.Record(KorvexEvent.BuildAdLoadFail(Type, placementId, code, message));
        // Moves status from LOADING to FAILED; while it stayed LOADING, TryLoad would skip every
        // further attempt.
        controller.LoadFailCallback();
    }

    public void OnPlayStart(string placementId, AdCallbackInfo? info)
    {
        KorvexBase.Log("ss:Reward play start!" + placementId);
        var wrapped = MediationCallbackInfo.From(info);
        AdReports.Record(MediationEventHelper.BuildAdShow(Type, placementId, wrapped));
        // The entry is read here and kept as the coroutine's argument. If a showing with "shop"
        // reports its start and SetAdEntry("level") follows before the next frame, the game still
        // hears "shop".
        AdReports.HandOff(DelayRunStart(adEntry, wrapped));
    }

    public void OnPlayEnd(string placementId, AdCallbackInfo? info) => KorvexBase.Log("ss:Reward play end!" + placementId);

    public void OnPlayFailed(string placementId, string code, string message)
    {
        KorvexBase.Log("ss:Reward play fail!" + placementId);
        // A failed play writes no analytics record and leaves the controller's status alone. No
        // reload starts here either; the adapter's periodic attempt does that once HasReward is
        // false.
        AdReports.HandOff(DelayRunFail(adEntry, code, message));
    }

    public void OnClosed(string placementId, bool isReward, AdCallbackInfo? info)
    {
        KorvexBase.Log("ss:Reward play close!" + placementId + " " + (isReward ? "True" : "False"));
        AdReports.HandOff(DelayRunClose(adEntry, isReward, MediationCallbackInfo.From(info)));
    }

    public void OnClicked(string placementId, AdCallbackInfo? info)
    {
        KorvexBase.Log("ss:Reward play click!" + placementId);
        var wrapped = MediationCallbackInfo.From(info);
        AdReports.Record(MediationEventHelper.BuildAdClick(Type, placementId, wrapped));
        AdReports.HandOff(DelayRunClick(adEntry, wrapped));
    }

    // whether the viewer is rewarded is decided by the close report alone
    public void OnReward(string placementId, AdCallbackInfo? info) { }

    private IEnumerator DelayRunStart(string? entry, MediationCallbackInfo? info)
    {
        // The first step ends here and the call below runs on the next one. The listener is looked
        // up only then, so one registered or cleared in between is respected, and null means
        // nobody is told.
        yield return null;
        controller.GetKorvexRewardListener()?.onRewardedVideoAdPlayStart(entry, info);
    }

    private IEnumerator DelayRunFail(string? entry, string code, string message)
    {
        yield return null;
        controller.GetKorvexRewardListener()?.onRewardedVideoAdPlayFail(entry, code, message);
    }

    private IEnumerator DelayRunClose(string? entry, bool isReward, MediationCallbackInfo? info)
    {
        yield return null;
        // The reload comes before the game's callback, so an exception thrown by the listener
        // cannot prevent it. TryLoad may still skip it when the network is down or a load is
        // already running.
        controller.PlayClose();
        controller.GetKorvexRewardListener()?.onRewardedVideoAdPlayClosed(entry, isReward, info);
    }

    private IEnumerator DelayRunClick(string? entry, MediationCallbackInfo? info)
    {
        yield return null;
        controller.GetKorvexRewardListener()?.onRewardedVideoAdPlayClicked(entry, info);
    }
}
