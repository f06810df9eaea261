using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>The SDK's attribution interface: start-up calls, the known record and the game's callback.</summary>
public abstract class AttributionHelper
{
    private static AttributionHelper? instance;

    /// <summary>The record known so far; null until one arrives.</summary>
    protected AttributionInfo? info;

    /// <summary>The game's callback; null until registered.</summary>
    protected Action<AttributionInfo?>? attributionInfoDelegate;

    public static AttributionHelper GetInstance() => instance ??= AttributionFactory.Build();

    public abstract string getAttrVersion();

    public abstract void InnerInit(Behaviour owner, KorvexConfig config);

    public abstract string getAttrName();

    /// <summary>The attribution network's id of this install; null until it has one.</summary>
    public abstract string? GetAttributionDeviceId();

    /// <summary>Per-frame work while the SDK runs.</summary>
    public virtual void update() { }

    public void SetAttributionInfoListener(Action<AttributionInfo?> callback) => attributionInfoDelegate = callback;

    public AttributionInfo? GetAttributionInfo() => info;

    internal static void Reset() => instance = null;
}
