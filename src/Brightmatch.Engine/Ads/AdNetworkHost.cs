namespace Brightmatch.Platform;

/// <summary>
/// The simulated network's object "AdOverlay": a canvas above every other, kept across scene loads, holding the
/// banner strip and the full-window overlay of rewarded videos and interstitials. It answers due loads each frame.
/// </summary>
internal sealed class AdNetworkHost : Behaviour
{
    public const string ObjectName = "AdOverlay";

    /// <summary>Above every canvas the game makes.</summary>
    public const int SortingOrder = short.MaxValue;

    private SimulatedMediation? _network;

    public AdOverlay Overlay { get; private set; } = null!;

    public BannerStrip Banner { get; private set; } = null!;

    public static AdNetworkHost Create(SimulatedMediation network)
    {
        var root = Canvas.Create(ObjectName, SortingOrder);
        DontDestroyOnLoad(root);
        var host = root.AddComponent<AdNetworkHost>();
        host._network = network;
        // the banner first, so that a showing covers it
        host.Banner = AdViews.BuildBanner(root.Transform);
        host.Overlay = AdViews.BuildOverlay(root.Transform);
        return host;
    }

    protected internal override void Update() => _network?.Tick();
}
