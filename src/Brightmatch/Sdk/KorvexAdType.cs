namespace KorvexNS;

/// <summary>Advert kind; the value names are the "adtype" texts of advert records.</summary>
public enum KorvexAdType
{
    reward = 0,
    interstitial = 1,
    banner = 2,
}
