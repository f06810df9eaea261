namespace Brightmatch.Platform;

/// <summary>How far the player allows the ad network to use personal data.</summary>
public enum DataConsent
{
    Unknown,
    Personalized,
    Nonpersonalized,
}
