/*
 * Stands in for the mediation network in the adapter tests. Requests from the adapter pass through
 * the three nested parts into one shared call list, so the order across rewarded, interstitial and
 * banner requests can be checked. In the other direction, the listeners handed to the parts are
 * kept here, and a test fires them through the Report methods, which run on a thread-pool thread
 * while the test waits. Nothing is simulated beyond that: a load request does not produce a loaded
 * report, and a loaded report does not change Ready, so a test sets up both itself.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Sdk.Ads;

/// <summary>
/// A mediation network that only records what it is asked, in order ("reward.load reward-1"), answers readiness from
/// <see cref="Ready"/>, and lets a test make reports from a thread-pool thread as the real network would.
/// </summary>
public sealed class FakeMediation : IMediationSdk
{
    /// <summary>
    /// Guards _calls, because a report running on a pool thread may lead the adapter to make
    /// requests here while the test thread owns the fake.
    /// </summary>
    private readonly Lock _lock = new();
    private readonly List<string> _calls = [];

    public FakeMediation()
    {
        Rewarded = new RewardedPart(this);
        Interstitial = new InterstitialPart(this);
        Banner = new BannerPart(this);
    }

    /// <summary>Placements that have an ad ready.</summary>
    public HashSet<string> Ready { get; } = [];

    /// <summary>
    /// Set by the nested parts' SetListener, which can reach the private setters as nested types.
    /// Null until the adapter registers its listeners.
    /// </summary>
    public IRewardedAdListener? RewardedListener { get; private set; }
    public IInterstitialAdListener? InterstitialListener { get; private set; }
    public IBannerAdListener? BannerListener { get; private set; }

    public IReadOnlyList<string> Calls
    {
        // Returns a copy taken under the lock, so a list already read does not change when more
        // calls arrive or ClearCalls runs.
        get
        {
            lock (_lock)
                return _calls.ToArray();
        }
    }

    public IMediationRewarded Rewarded { get; }
    public IMediationInterstitial Interstitial { get; }
    public IMediationBanner Banner { get; }

    public void SetChannel(string channel) => Call("channel " + channel);
    public void SetLogDebug(bool enabled) => Call("debug " + enabled);
    public void Init(string appId, string? appKey) => Call($"init {appId} {appKey}");
    public void SetDataConsent(DataConsent consent) => Call("consent " + consent);

    public void ClearCalls()
    {
        lock (_lock)
            _calls.Clear();
    }

    /// <summary>Makes a report on a thread-pool thread and waits for it; returns the thread's id.</summary>
    public int Report(Action report)
    {
        // Written on the pool thread and read after the wait. An exception thrown by the report, a
        // failed assertion included, comes out of Wait inside an AggregateException and so fails
        // the test.
        var thread = 0;
        Task.Run(() =>
        {
            thread = Environment.CurrentManagedThreadId;
            report();
        }).Wait(TimeSpan.FromSeconds(10));
        return thread;
    }

    /// <summary>
    /// The listener is read when the report runs, not when it is created. It has to be registered
    /// by then, since a null one makes the report throw.
    /// </summary>
    public int ReportRewarded(Action<IRewardedAdListener> report) => Report(() => report(RewardedListener!));
    public int ReportInterstitial(Action<IInterstitialAdListener> report) => Report(() => report(InterstitialListener!));
    public int ReportBanner(Action<IBannerAdListener> report) => Report(() => report(BannerListener!));

    private void Call(string call)
    {
        lock (_lock)
            _calls.Add(call);
    }

    /// <summary>
    /// Puts a space before each pair, so an empty dictionary adds nothing: "reward.load reward-1"
    /// stays bare, while banner_ad_size=530x88 gives "banner.load banner-1 banner_ad_size=530x88".
    /// </summary>
    private static string Describe(IReadOnlyDictionary<string, string> parameters) =>
        string.Concat(parameters.Select(p => $" {p.Key}={p.Value}"));

    private sealed class RewardedPart(FakeMediation owner) : IMediationRewarded
    {
        /// <summary>
        /// Registering a listener is not recorded, so the expected start-up call lists do not
        /// contain it.
        /// </summary>
        public void SetListener(IRewardedAdListener? listener) => owner.RewardedListener = listener;
        public void SetExtra(string placementId, IReadOnlyDictionary<string, string> extra) => owner.Call("reward.extra " + placementId + Describe(extra));
        public void Load(string placementId, IReadOnlyDictionary<string, string> parameters) => owner.Call("reward.load " + placementId + Describe(parameters));
        /// <summary>
        /// Readiness questions leave no entry either, which lets a test assert an empty call list
        /// even when the adapter polls for ads.
        /// </summary>
        public bool HasAdReady(string placementId) => owner.Ready.Contains(placementId);
        public void Show(string placementId) => owner.Call("reward.show " + placementId);
    }

    private sealed class InterstitialPart(FakeMediation owner) : IMediationInterstitial
    {
        public void SetListener(IInterstitialAdListener? listener) => owner.InterstitialListener = listener;
        public void Load(string placementId, IReadOnlyDictionary<string, string> parameters) => owner.Call("inter.load " + placementId + Describe(parameters));
        public bool HasAdReady(string placementId) => owner.Ready.Contains(placementId);
        public void Show(string placementId) => owner.Call("inter.show " + placementId);
    }

    private sealed class BannerPart(FakeMediation owner) : IMediationBanner
    {
        public void SetListener(IBannerAdListener? listener) => owner.BannerListener = listener;
        public void Load(string placementId, IReadOnlyDictionary<string, string> parameters) => owner.Call("banner.load " + placementId + Describe(parameters));
        /// <summary>
        /// The position is written as its enum name, for example "banner.show banner-1 Bottom".
        /// </summary>
        public void Show(string placementId, BannerPosition position) => owner.Call($"banner.show {placementId} {position}");
        public void ReShow(string placementId) => owner.Call("banner.reshow " + placementId);
        public void Hide(string placementId) => owner.Call("banner.hide " + placementId);
        public void Destroy(string placementId) => owner.Call("banner.destroy " + placementId);
    }
}
