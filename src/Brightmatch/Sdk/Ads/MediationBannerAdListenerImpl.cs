/*
 * Turns the network's banner reports into load-state changes, analytics records and calls to the
 * game's listener. The controller creates its instance and registers it with the network, so load
 * results flow back into the controller that asked for them. Impressions and clicks are wrapped
 * once, and the same wrapper feeds both the record and the game's listener. Refresh and close
 * reports change no state.
 */
using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>Hears the network's banner reports. Everything, the game's listener included, runs at once on the
/// reporting thread.</summary>
public sealed class MediationBannerAdListenerImpl : IBannerAdListener
{
    private const KorvexAdType Type = KorvexAdType.banner;

    private readonly MediationBannerController controller;

    public MediationBannerAdListenerImpl(MediationBannerController controller) => this.controller = controller;

    public void OnLoaded(string placementId)
    {
        KorvexBase.Log("ss:banner ad load!");
        AdReports.Record(KorvexEvent.BuildAdLoad(Type, placementId));
        // May show the banner before it returns: if the game asked for one earlier, canShow is
        // still true and the controller calls ShowOrReShowBanner with lastPos.
        controller.LoadSuccCallback();
    }

    public void OnLoadFailed(string placementId, string code, string message)
    {
        KorvexBase.Log("ss:banner ad load!" + code + " " + message);
        AdReports.Record(KorvexEvent.BuildAdLoadFail(Type, placementId, code, message));
        controller.LoadFailCallback();
    }

    public void OnImpress(string placementId, AdCallbackInfo? info)
    {
        KorvexBase.Log("ss:banner ad impress!");
        // Sets hasFirstShow, so later ShowOrReShowBanner calls use ReShow instead of Show until
        // RemoveBanner clears it.
        controller.ShowCallback();
        var wrapped = MediationCallbackInfo.From(info);
        AdReports.Record(MediationEventHelper.BuildAdShow(Type, placementId, wrapped));
        controller.GetKorvexBannerAdListener()?.onAdImpress(placementId, wrapped);
    }

    public void OnClick(string placementId, AdCallbackInfo? info)
    {
        KorvexBase.Log("ss:banner ad click!");
        var wrapped = MediationCallbackInfo.From(info);
        AdReports.Record(MediationEventHelper.BuildAdClick(Type, placementId, wrapped));
        controller.GetKorvexBannerAdListener()?.onAdClick(placementId, wrapped);
    }

    public void OnRefresh(string placementId, AdCallbackInfo? info) => KorvexBase.Log("ss:banner ad refresh!");

    public void OnRefreshFailed(string placementId, string code, string message) => KorvexBase.Log("ss:banner ad refresh fail!");

    public void OnClose(string placementId) => KorvexBase.Log("ss:banner ad close!");

    public void OnCloseButtonTapped(string placementId, AdCallbackInfo? info) { }
}
