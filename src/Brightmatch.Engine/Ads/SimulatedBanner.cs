/*
 * Fills banner loads through the shared network object and draws the result on the host's single
 * strip. Load records a size per placement, and Show and ReShow both go through Display, which
 * reads that size back. Strip work is moved to the frame thread, while listener calls go out
 * through the network's reporter.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>The simulated network's banners: one strip at the top or bottom edge, in the size asked for at load.</summary>
internal sealed class SimulatedBanner(SimulatedMediation network) : IMediationBanner
{
    /// <summary>The size of a banner whose load gave none, in pixels.</summary>
    internal static readonly (int Width, int Height) DefaultSize = (320, 50);

    // in canvas units: the pixels asked for at the window size of the load
    private readonly ConcurrentDictionary<string, Vector2> _sizes = new(StringComparer.Ordinal);
    private volatile IBannerAdListener? _listener;

    public void SetListener(IBannerAdListener? listener) => _listener = listener;

    public void Load(string placementId, IReadOnlyDictionary<string, string> parameters)
    {
        var (width, height) = Size(parameters);
        // Stored before the request goes out, so a placement that becomes ready has a size for
        // Display to look up.
        _sizes[placementId] = new Vector2(width, height) / Canvas.ScaleFor(Screen.Width, Screen.Height);
        network.Load(placementId, () => _listener?.OnLoaded(placementId), (code, message) => _listener?.OnLoadFailed(placementId, code, message));
    }

    public void Show(string placementId, BannerPosition position) => Display(placementId, position);

    public void ReShow(string placementId) => Display(placementId, null);

    public void Hide(string placementId) => SimulatedMediation.OnFrameThread(() => network.Host.Banner.Hide(placementId));

    public void Destroy(string placementId) => SimulatedMediation.OnFrameThread(() =>
    {
        network.Host.Banner.Hide(placementId);
        // Uses up the loaded ad, so a later ReShow finds nothing until the placement is loaded
        // again.
        network.Inventory.Take(placementId);
    });

    private void Display(string placementId, BannerPosition? position) => SimulatedMediation.OnFrameThread(() =>
    {
        // Only checks readiness and does not take the ad, unlike the full-window kinds, so a
        // hidden banner can be shown again without a new load.
        if (!network.Inventory.IsReady(placementId))
        {
            network.DebugLog($"banner {placementId} is not loaded; nothing to show");
            return;
        }
        var info = network.NewInfo(placementId);
        var size = _sizes[placementId];
        network.Host.Banner.Show(placementId, position, size,
            () => network.Reporter.Report(() => _listener?.OnClick(placementId, info)));
        network.Reporter.Report(() => _listener?.OnImpress(placementId, info));
    });

    private static (int Width, int Height) Size(IReadOnlyDictionary<string, string> parameters)
    {
        if (parameters.TryGetValue(IMediationBanner.SizeKey, out var text))
        {
            var parts = text.Split('x');
            // NumberStyles.None admits digits alone: "320x50" gives (320, 50), while "320X50",
            // "320x-50" and "0x50" warn and fall back to the default. A missing key falls back
            // silently.
            if (parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) && width > 0
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) && height > 0)
                return (width, height);
            Debug.LogWarning($"ads: banner size '{text}' is not WIDTHxHEIGHT; using {DefaultSize.Width}x{DefaultSize.Height}");
        }
        return DefaultSize;
    }
}
