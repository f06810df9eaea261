/*
 * Turns game callbacks into short texts that tests compare as whole lists. The callback methods
 * format their arguments and pass the text through Add to one shared log, so the order across the
 * ad kinds is kept. Rewarded and interstitial texts hold the entry of the show, banner texts the
 * placement id. Changing a format here means changing the expected strings in the tests.
 */
using KorvexNS;

namespace Brightmatch.Tests.Sdk.Ads;

/// <summary>A game listener of every kind that writes down each callback with the thread it ran on.</summary>
public sealed class RecordingListener : KorvexRewardedVideoListener, KorvexInterstitialAdListener, KorvexBannerAdListener
{
    private readonly CallLog _log = new();

    public IReadOnlyList<string> Calls => _log.Calls;
    public IReadOnlyList<int> Threads => _log.Threads;

    public void onRewardedVideoAdPlayStart(string? entry, MediationCallbackInfo? info) => Add($"start {entry} {Describe(info)}");
    /// <summary>
    /// A null argument is written as nothing by the interpolation, so a null and an empty entry
    /// look the same in the list.
    /// </summary>
    public void onRewardedVideoAdPlayFail(string? entry, string? code, string? message) => Add($"fail {entry} {code} {message}");
    public void onRewardedVideoAdPlayClosed(string? entry, bool isReward, MediationCallbackInfo? info) => Add($"closed {entry} {isReward}");
    public void onRewardedVideoAdPlayClicked(string? entry, MediationCallbackInfo? info) => Add($"clicked {entry}");
    public void onInterstitialAdShow(string? entry, MediationCallbackInfo? info) => Add($"inter.show {entry}");
    public void onInterstitialAdClose(string? entry, MediationCallbackInfo? info) => Add($"inter.close {entry}");
    public void onInterstitialAdClick(string? entry, MediationCallbackInfo? info) => Add($"inter.click {entry}");
    public void onAdImpress(string? placementId, MediationCallbackInfo? info) => Add($"banner.impress {placementId}");
    public void onAdClick(string? placementId, MediationCallbackInfo? info) => Add($"banner.click {placementId}");

    /// <summary>
    /// Reduces the figures to one field, enough to tell which report they came from. Absent figures
    /// become the word "null", as in "start  null".
    /// </summary>
    private static string Describe(MediationCallbackInfo? info) => info is null ? "null" : info.adsource_id;

    private void Add(string call) => _log.Add(call);
}
