namespace KorvexNS;

/// <summary>The game's listener of the banner; called on the thread the network reported on, not the frame thread.</summary>
public interface KorvexBannerAdListener
{
    void onAdImpress(string? placementId, MediationCallbackInfo? info);

    void onAdClick(string? placementId, MediationCallbackInfo? info);
}
