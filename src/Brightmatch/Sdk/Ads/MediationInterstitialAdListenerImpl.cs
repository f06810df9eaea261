using System.Collections;
using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// Hears the network's interstitial reports: a debug line, a record where one is defined, the controller's load
/// state at once, and the outcome handed to the frame thread, where the game's listener hears it a frame later.
/// </summary>
public sealed class MediationInterstitialAdListenerImpl : IInterstitialAdListener
{
    private const KorvexAdType Type = KorvexAdType.interstitial;

    private readonly MediationInterController controller;
    private volatile string? adEntry;

    public MediationInterstitialAdListenerImpl(MediationInterController controller) => this.controller = controller;

    /// <summary>The entry of the showing about to start (frame thread, just before the show call).</summary>
    public void SetAdEntry(string? entry) => adEntry = entry;

    public void OnLoaded(string placementId)
    {
        KorvexBase.Log("ss:Interstitial ad load!" + placementId);
        AdReports.Record(KorvexEvent.BuildAdLoad(Type, placementId));
        controller.LoadSuccCallback();
    }

    public void OnLoadFailed(string placementId, string code, string message)
    {
        KorvexBase.Log("ss:onInterstitialAdLoadFail " + placementId + " " + code + " " + message);
        AdReports.Record(KorvexEvent.BuildAdLoadFail(Type, placementId, code, message));
        controller.LoadFailCallback();
    }

    public void OnShow(string placementId, AdCallbackInfo? info)
    {
        KorvexBase.Log("ss:Interstitial ad show!" + placementId);
        var wrapped = MediationCallbackInfo.From(info);
        AdReports.Record(MediationEventHelper.BuildAdShow(Type, placementId, wrapped));
        AdReports.HandOff(DelayRunShow(adEntry, wrapped));
    }

    // a failed showing reaches neither the game nor the controller; the periodic attempt reloads
    public void OnShowFailed(string placementId) => KorvexBase.Log("ss:Interstitial ad show fail!" + placementId);

    public void OnClose(string placementId, AdCallbackInfo? info)
    {
        KorvexBase.Log("ss:Interstitial ad close!");
        AdReports.HandOff(DelayRunClose(adEntry, MediationCallbackInfo.From(info)));
    }

    public void OnClick(string placementId, AdCallbackInfo? info)
    {
        KorvexBase.Log("ss:Interstitial ad click!");
        var wrapped = MediationCallbackInfo.From(info);
        AdReports.Record(MediationEventHelper.BuildAdClick(Type, placementId, wrapped));
        AdReports.HandOff(DelayRunClick(adEntry, wrapped));
    }

    public void OnVideoStart(string placementId, AdCallbackInfo? info) => KorvexBase.Log("ss:Interstitial play video!" + placementId);

    public void OnVideoEnd(string placementId, AdCallbackInfo? info) => KorvexBase.Log("ss:Interstitial play video end!" + placementId);

    public void OnVideoFailed(string placementId, string code, string message) =>
        KorvexBase.Log("ss:Interstitial fail to play video!" + placementId);

    private IEnumerator DelayRunShow(string? entry, MediationCallbackInfo? info)
    {
        yield return null;
        controller.GetKorvexInterstitialAdListener()?.onInterstitialAdShow(entry, info);
    }

    private IEnumerator DelayRunClose(string? entry, MediationCallbackInfo? info)
    {
        yield return null;
        controller.PlayClose();
        controller.GetKorvexInterstitialAdListener()?.onInterstitialAdClose(entry, info);
    }

    private IEnumerator DelayRunClick(string? entry, MediationCallbackInfo? info)
    {
        yield return null;
        controller.GetKorvexInterstitialAdListener()?.onInterstitialAdClick(entry, info);
    }
}
