using System.Globalization;
using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// The services SDK's entry object. One stands in the start scene and survives scene loads; it starts the SDK when it
/// starts and then drives uploads, advert reloads and attribution every frame. A later copy destroys itself.
/// </summary>
public sealed partial class Korvex : Behaviour
{
    public const string SDK_VERSION = "v0.2.0";
    public const string HOST_NAME = "Korvex";

    /// <summary>The one live component; null until the first is created.</summary>
    public static Korvex? instance { get; private set; }

    /// <summary>The configuration in force; null until start-up receives one.</summary>
    public static KorvexConfig? config { get; private set; }

    private StaticInfo? staticInfo;

    /// <summary>False until start-up has completed; gates all per-frame work.</summary>
    public bool hasInit { get; private set; }

    /// <summary>Creates the SDK's object for the start scene (the scene builder calls it each time it builds that scene).</summary>
    public static Korvex CreateHost() => new GameObject(HOST_NAME).AddComponent<Korvex>();

    protected override void Awake()
    {
        if (instance != null)
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        instance = this;
    }

    // The copy's object goes at the end of the frame, which may come after its start moment: it must not start the SDK twice.
    protected override void Start()
    {
        if (instance == this)
            Init();
    }

    protected override void Update()
    {
        if (!hasInit)
            return;
        KorvexAnalytics.Instance.UpdateSend(this);
        KorvexAd.Update();
        AttributionHelper.GetInstance().update();
    }

    /// <summary>Queues a built record; a full queue drops it silently. Callable from any thread.</summary>
    public void Log(KorvexLogItem item) => KorvexAnalytics.Instance.AddLog(item);

    public void Log(string ev, IEnumerable<KeyValuePair<string, string?>>? parameters) => Log(new KorvexLogItem(ev, parameters));

    public void Log(string ev) => Log(ev, null);

    public void LogPaySuccess(string store, string transactionID, string productID, string purchaseDate, decimal price,
        string priceString, string currency) =>
        Log(KorvexEvent.PAY_SUCCESS,
        [
            new("store", store),
            new("transactionID", transactionID),
            new("productID", productID),
            new("purchaseDate", purchaseDate),
            new("currency", currency),
            new("priceString", priceString),
            new("price", price.ToString(CultureInfo.InvariantCulture)),
        ]);

    public void SetAttributionInfoListener(Action<AttributionInfo?> callback) =>
        AttributionHelper.GetInstance().SetAttributionInfoListener(callback);

    public AttributionInfo? GetAttributionInfo() => AttributionHelper.GetInstance().GetAttributionInfo();

    /// <summary>The device and session record; null before start-up has built it.</summary>
    public StaticInfo? GetStaticInfo() => staticInfo;

    internal static void Reset()
    {
        instance = null;
        config = null;
    }
}
