namespace KorvexNS;

/// <summary>Ad network start parameters given in code; start-up reads the configuration file instead.</summary>
public sealed record InitParams(string appid, string key, string rewardId, string interstitialId, string bannerId)
{
    /// <summary>The ids joined by spaces; the key is left out.</summary>
    public override string ToString() => appid + " " + rewardId + " " + interstitialId + " " + bannerId;
}
