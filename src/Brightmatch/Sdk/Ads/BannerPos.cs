namespace KorvexNS;

/// <summary>Where the banner stands on the screen.</summary>
public enum BannerPos
{
    TOP = 0,
    BOTTOM = 1,
}
