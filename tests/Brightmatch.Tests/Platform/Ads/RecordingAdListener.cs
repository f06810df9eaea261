/*
 * Turns the callbacks of the three advert kinds into short text lines that tests compare as plain
 * strings. A callback builds its line from a prefix for the kind, the event and the placement id,
 * and hands it to Add, which logs it and remembers the callback info if there was one. One
 * listener serves all three kinds, so the lines keep the order in which the reports came in across
 * kinds.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Ads;

/// <summary>Writes down every report of the simulated network ("reward.start r-1"), with the thread it came on.</summary>
internal sealed class RecordingAdListener : IRewardedAdListener, IInterstitialAdListener, IBannerAdListener
{
    /// <summary>
    /// Keeps the lines and the ids of the threads they were added on, which lets a test show that
    /// no report came on the frame thread.
    /// </summary>
    private readonly CallLog _log = new();

    public IReadOnlyList<string> Reports => _log.Calls;
    public IReadOnlyList<int> Threads => _log.Threads;

    /// <summary>
    /// Stays null until a report brings an info. Reports may come from another thread, so let them
    /// settle before reading it.
    /// </summary>
    public AdCallbackInfo? LastInfo { get; private set; }

    /// <summary>
    /// The interfaces share method names and signatures, such as OnLoaded(string). Explicit
    /// implementations keep them apart, so that each kind writes its own prefix; with one public
    /// method a rewarded load and a banner load would read the same.
    /// </summary>
    void IRewardedAdListener.OnLoaded(string placementId) => Add("reward.loaded " + placementId);
    /// <summary>
    /// The code goes into the line and the message is dropped, so tests do not depend on the
    /// message's wording.
    /// </summary>
    void IRewardedAdListener.OnLoadFailed(string placementId, string code, string message) => Add($"reward.loadfail {placementId} {code}");
    void IRewardedAdListener.OnPlayStart(string placementId, AdCallbackInfo? info) => Add("reward.start " + placementId, info);
    void IRewardedAdListener.OnPlayEnd(string placementId, AdCallbackInfo? info) => Add("reward.end " + placementId, info);
    void IRewardedAdListener.OnPlayFailed(string placementId, string code, string message) => Add($"reward.fail {placementId} {code}");
    /// <summary>
    /// The flag is written as C# formats a bool, so a rewarded close reads "reward.closed r-1
    /// True".
    /// </summary>
    void IRewardedAdListener.OnClosed(string placementId, bool isReward, AdCallbackInfo? info) => Add($"reward.closed {placementId} {isReward}", info);
    void IRewardedAdListener.OnClicked(string placementId, AdCallbackInfo? info) => Add("reward.click " + placementId, info);
    void IRewardedAdListener.OnReward(string placementId, AdCallbackInfo? info) => Add("reward.reward " + placementId, info);

    void IInterstitialAdListener.OnLoaded(string placementId) => Add("inter.loaded " + placementId);
    void IInterstitialAdListener.OnLoadFailed(string placementId, string code, string message) => Add($"inter.loadfail {placementId} {code}");
    void IInterstitialAdListener.OnShow(string placementId, AdCallbackInfo? info) => Add("inter.show " + placementId, info);
    void IInterstitialAdListener.OnShowFailed(string placementId) => Add("inter.showfail " + placementId);
    void IInterstitialAdListener.OnClose(string placementId, AdCallbackInfo? info) => Add("inter.close " + placementId, info);
    void IInterstitialAdListener.OnClick(string placementId, AdCallbackInfo? info) => Add("inter.click " + placementId, info);
    void IInterstitialAdListener.OnVideoStart(string placementId, AdCallbackInfo? info) => Add("inter.video " + placementId, info);
    void IInterstitialAdListener.OnVideoEnd(string placementId, AdCallbackInfo? info) => Add("inter.videoend " + placementId, info);
    /// <summary>
    /// Unlike the failures of loading, this line leaves the code out.
    /// </summary>
    void IInterstitialAdListener.OnVideoFailed(string placementId, string code, string message) => Add("inter.videofail " + placementId);

    void IBannerAdListener.OnLoaded(string placementId) => Add("banner.loaded " + placementId);
    void IBannerAdListener.OnLoadFailed(string placementId, string code, string message) => Add($"banner.loadfail {placementId} {code}");
    void IBannerAdListener.OnImpress(string placementId, AdCallbackInfo? info) => Add("banner.impress " + placementId, info);
    void IBannerAdListener.OnClick(string placementId, AdCallbackInfo? info) => Add("banner.click " + placementId, info);
    void IBannerAdListener.OnRefresh(string placementId, AdCallbackInfo? info) => Add("banner.refresh " + placementId, info);
    void IBannerAdListener.OnRefreshFailed(string placementId, string code, string message) => Add("banner.refreshfail " + placementId);
    void IBannerAdListener.OnClose(string placementId) => Add("banner.close " + placementId);
    void IBannerAdListener.OnCloseButtonTapped(string placementId, AdCallbackInfo? info) => Add("banner.closetap " + placementId, info);

    private void Add(string report, AdCallbackInfo? info = null)
    {
        _log.Add(report);
        // A report without an info, such as a load, leaves the previous one in place.
        if (info is not null)
            LastInfo = info;
    }
}
