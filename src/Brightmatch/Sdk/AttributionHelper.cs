using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// The SDK's attribution interface: start-up calls, the known record and the game's callback. The game hears one
/// record per process, and "attr_on" is queued at that moment.
/// </summary>
public abstract class AttributionHelper
{
    private static AttributionHelper? instance;

    /// <summary>The record known so far; null until one arrives.</summary>
    protected AttributionInfo? info;

    /// <summary>The game's callback; null until registered.</summary>
    protected Action<AttributionInfo?>? attributionInfoDelegate;

    /// <summary>True once the game's callback has been served; never reset.</summary>
    public bool hasCall { get; private set; }

    public static AttributionHelper GetInstance() => instance ??= AttributionFactory.Build();

    public abstract string getAttrVersion();

    public abstract void InnerInit(Behaviour owner, KorvexConfig config);

    public abstract string getAttrName();

    /// <summary>The attribution network's id of this install; null until it has one.</summary>
    public abstract string? GetAttributionDeviceId();

    /// <summary>Per-frame work while the SDK runs.</summary>
    public virtual void update() { }

    public void Init(Behaviour owner, KorvexConfig config) => InnerInit(owner, config);

    /// <summary>Registers the game's callback; it runs at once when a record is already known.</summary>
    public void SetAttributionInfoListener(Action<AttributionInfo?> callback)
    {
        attributionInfoDelegate = callback;
        if (info is not null)
            CallOnce();
    }

    public AttributionInfo? GetAttributionInfo() => info;

    /// <summary>Serves the game's callback with the known record and queues "attr_on", the first time only.</summary>
    public void CallOnce()
    {
        if (attributionInfoDelegate is null || hasCall)
            return;
        attributionInfoDelegate(info);
        KorvexAnalytics.Instance.AddLog(new KorvexLogItem(KorvexEvent.ATTR_ON,
        [
            new("attr_name", getAttrName()),
            new("attr_version", getAttrVersion()),
            new("attr_id", GetAttributionDeviceId()),
            new("network", info?.network),
            new("campaign", info?.campaign),
            new("adgroup", info?.adgroup),
            new("createive", info?.createive),
        ]));
        hasCall = true;
    }

    /// <summary>The stand-in result for builds without the attribution SDK; no start-up path calls it.</summary>
    public void EditorCallBack()
    {
        info = new AttributionInfo("editor", "editor", "editor", "editor");
        CallOnce();
    }

    internal static void Reset() => instance = null;
}
