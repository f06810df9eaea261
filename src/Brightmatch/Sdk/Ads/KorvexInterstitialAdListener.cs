namespace KorvexNS;

/// <summary>The game's listener of interstitials; called on the frame thread one frame after the network reported.</summary>
public interface KorvexInterstitialAdListener
{
    void onInterstitialAdShow(string? entry, MediationCallbackInfo? info);

    void onInterstitialAdClose(string? entry, MediationCallbackInfo? info);

    void onInterstitialAdClick(string? entry, MediationCallbackInfo? info);
}
