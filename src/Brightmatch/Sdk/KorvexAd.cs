namespace KorvexNS;

/// <summary>
/// The SDK's advert entry point. No mediation network is wired in yet, so it behaves as a configuration without a
/// mediation app id does: nothing is started or loaded, and the periodic load pass every 30 s finds nothing to load.
/// </summary>
public static class KorvexAd
{
    public const int LOAD_AD_INTERVAL = 30;

    private static int lastTryLoadAllTs = -1;

    /// <summary>Starts the adverts from the configuration; called once by start-up.</summary>
    public static void InitWithConfig(KorvexConfig config) => KorvexBase.Log("skip init mediation");

    /// <summary>Called each frame by the running SDK.</summary>
    public static void Update()
    {
        var now = KorvexBase.GetTimestamp();
        if (lastTryLoadAllTs + LOAD_AD_INTERVAL >= now)
            return;
        KorvexBase.Log("try to load all ad");
        lastTryLoadAllTs = now;
    }

    internal static void Reset() => lastTryLoadAllTs = -1;
}
