using System.Globalization;
using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// Loads the one banner and shows, hides and removes it as the game asks. A show asked for before a banner is loaded
/// waits in <see cref="canShow"/> and <see cref="lastPos"/> for the load. The load-success report arrives on the
/// network's thread and may show the banner from there, so the visibility state is kept under a lock.
/// </summary>
public sealed class MediationBannerController : MediationAdController
{
    private readonly IMediationBanner _network;
    private readonly Lock _lock = new();
    private volatile KorvexBannerAdListener? korvexBannerAdListener;

    /// <summary>Registers the controller's callback listener with the network at once.</summary>
    public MediationBannerController(IMediationBanner network)
    {
        _network = network;
        network.SetListener(new MediationBannerAdListenerImpl(this));
    }

    public int bannerWidth { get; private set; }
    public int bannerHeight { get; private set; }

    /// <summary>True once the banner made an impression since it was created or last removed.</summary>
    public bool hasFirstShow { get; private set; }

    /// <summary>Whether the game wants the banner visible now.</summary>
    public bool canShow { get; private set; }

    public BannerPos lastPos { get; private set; } = BannerPos.BOTTOM;

    protected override string KindName => "banner";

    /// <summary>Activates the banner and starts its first load.</summary>
    public void SetUp(string id, int width, int height)
    {
        placementId = id;
        hasInit = true;
        bannerWidth = width;
        bannerHeight = height;
        TryLoad();
    }

    public void ShowOrReShowBanner(BannerPos pos)
    {
        lock (_lock)
        {
            canShow = true;
            lastPos = pos;
            if (!hasInit || status != LoadingStatus.SUCCESS)
                return;
            if (hasFirstShow)
                _network.ReShow(placementId);
            else
                _network.Show(placementId, pos == BannerPos.BOTTOM ? BannerPosition.Bottom : BannerPosition.Top);
        }
    }

    public void HideBanner()
    {
        lock (_lock)
        {
            canShow = false;
            if (hasInit)
                _network.Hide(placementId);
        }
    }

    public void RemoveBanner()
    {
        lock (_lock)
        {
            canShow = false;
            if (!hasInit)
                return;
            hasFirstShow = false;
            _network.Destroy(placementId);
        }
        TryLoad();
    }

    /// <summary>A banner loaded (reporting thread); shown at once when the game is waiting for it.</summary>
    public override void LoadSuccCallback()
    {
        lock (_lock)
        {
            base.LoadSuccCallback();
            if (canShow)
                ShowOrReShowBanner(lastPos);
        }
    }

    /// <summary>An impression (reporting thread).</summary>
    public void ShowCallback()
    {
        lock (_lock)
            hasFirstShow = true;
    }

    public KorvexBannerAdListener? GetKorvexBannerAdListener() => korvexBannerAdListener;

    public void SetKorvexBannerAdListener(KorvexBannerAdListener? listener) => korvexBannerAdListener = listener;

    protected override void Load()
    {
        status = LoadingStatus.LOADING;
        KorvexBase.Log(" load banner " + placementId + " " + bannerWidth + " " + bannerHeight);
        var size = bannerWidth.ToString(CultureInfo.InvariantCulture) + "x" + bannerHeight.ToString(CultureInfo.InvariantCulture);
        _network.Load(placementId, new Dictionary<string, string> { [IMediationBanner.SizeKey] = size });
    }
}
