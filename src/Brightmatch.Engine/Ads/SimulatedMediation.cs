using System.Globalization;

namespace Brightmatch.Platform;

/// <summary>
/// An ad-mediation network that runs inside the game: loads are filled after a latency with the configured fill
/// rate, rewarded videos and interstitials show as a full-window overlay, the banner as a strip, and every report
/// reaches the listeners on a thread-pool thread. Its overlay lives on the object "AdOverlay", kept across scene loads.
/// </summary>
public sealed class SimulatedMediation : IMediationSdk
{
    private readonly Lock _randomLock = new();
    private readonly Random _random;
    private AdNetworkHost? _host;
    private volatile bool _started;
    private Func<bool>? _fill;

    public SimulatedMediation(AdNetworkSettings settings)
    {
        Settings = settings;
        _random = settings.Seed is { } seed ? new Random(seed) : new Random();
        Rewarded = new SimulatedRewarded(this);
        Interstitial = new SimulatedInterstitial(this);
        Banner = new SimulatedBanner(this);
    }

    public AdNetworkSettings Settings { get; }

    public bool Debug { get; private set; }

    public string Channel { get; private set; } = "";

    public DataConsent Consent { get; private set; }

    public IMediationRewarded Rewarded { get; }
    public IMediationInterstitial Interstitial { get; }
    public IMediationBanner Banner { get; }

    internal AdReporter Reporter { get; } = new();
    internal AdInventory Inventory { get; } = new();

    public void SetChannel(string channel) => Channel = channel;

    public void SetLogDebug(bool enabled) => Debug = enabled;

    public void SetDataConsent(DataConsent consent) => Consent = consent;

    public void Init(string appId, string? appKey)
    {
        _started = true;
        OnFrameThread(() => _ = Host);
        Platform.Debug.Log(string.Create(CultureInfo.InvariantCulture,
            $"ads: simulated network started for '{appId}' (enabled {Settings.Enabled}, fill {Settings.FillRate}, latency {Settings.LoadLatency} s)"));
    }

    /// <summary>Waits until every report made so far reached its listener (tests).</summary>
    public bool WaitForReports(TimeSpan limit) => Reporter.WaitIdle(limit);

    /// <summary>The overlay's host, made on first use (frame thread).</summary>
    internal AdNetworkHost Host => EngineObject.IsAlive(_host) ? _host : _host = AdNetworkHost.Create(this);

    /// <summary>Asks for an ad; <paramref name="loaded"/> or <paramref name="failed"/> (code, message) hears on a
    /// reporting thread whether one was filled.</summary>
    internal void Load(string placementId, Action loaded, Action<string, string> failed)
    {
        if (!_started)
        {
            Reporter.Report(() => failed("not_started", "the network is not initialised"));
            return;
        }
        Inventory.Request(placementId, filled => Reporter.Report(() =>
        {
            if (filled)
                loaded();
            else if (Settings.Enabled)
                failed("no_fill", "no advert to fill the request");
            else
                failed("disabled", "adverts are switched off in the settings");
        }));
    }

    /// <summary>Answers the loads that are due (frame thread, each frame).</summary>
    internal void Tick() => Inventory.Tick(Time.RealtimeSinceStartupAsDouble, Settings.LoadLatency, _fill ??= Fill);

    private bool Fill() => Settings.Enabled && Chance(Settings.FillRate);

    /// <summary>True with the given probability, from the network's own random source.</summary>
    internal bool Chance(double probability)
    {
        lock (_randomLock)
            return _random.NextDouble() < probability;
    }

    /// <summary>The figures of one showing: which simulated source filled it and what it earned.</summary>
    internal AdCallbackInfo NewInfo(string placementId)
    {
        lock (_randomLock)
        {
            var index = _random.Next(0, 4);
            // figures in cents of the thousand showings, worked out in decimal: a showing earns exactly a thousandth of
            // the price, and its figure reads as such ("0.01369"), not as a binary fraction's nearest neighbour
            var price = Math.Round(0.5m + (decimal)_random.NextDouble() * 19.5m, 2);
            return new AdCallbackInfo(101 + index, "sim-" + (1000 + index).ToString(CultureInfo.InvariantCulture), index, (double)price,
                _random.Next(0, 2), (double)(price / 1000m), "Network", "sim_" + placementId);
        }
    }

    /// <summary>Why a showing cannot start: another one is on screen, nothing is loaded, or the failure draw hit.
    /// Otherwise null, and the placement's loaded ad is used up (frame thread).</summary>
    internal (string Code, string Message)? RefuseShow(string placementId, string what)
    {
        if (Host.Overlay.IsShowing)
            return ("busy", "another advert is showing");
        if (!Inventory.Take(placementId))
            return ("not_ready", $"no {what} is loaded for {placementId}");
        if (Chance(Settings.ShowFailureRate))
            return ("show_failed", $"the {what} could not be played");
        return null;
    }

    /// <summary>A line of the network's own debug log, written when its debug logging is on.</summary>
    internal void DebugLog(string message)
    {
        if (Debug)
            Platform.Debug.Log("ads: " + message);
    }

    /// <summary>Runs <paramref name="action"/> now on the frame thread, or at the start of the next frame from elsewhere.</summary>
    internal static void OnFrameThread(Action action)
    {
        var engine = Engine.Current;
        if (Environment.CurrentManagedThreadId == engine.FrameThreadId)
            action();
        else
            engine.Post(action);
    }

    internal void Shutdown() => Reporter.WaitIdle(TimeSpan.FromSeconds(5));
}
