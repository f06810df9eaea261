using KorvexNS;

namespace Brightmatch.Progress.Panels;

/// <summary>Rewarded videos and interstitials as the panels ask for them (through the SDK bridge unless another
/// source is set), and the tips when a video is not watched to the end.</summary>
public static class RewardVideo
{
    public const int Watched = 1;
    public const int ClosedEarly = 0;
    public const int NoVideo = -1;

    private static readonly IPanelAdverts Bridge = new SdkAdverts();

    /// <summary>Where the adverts come from; the SDK bridge unless set.</summary>
    public static IPanelAdverts? Source { get; set; }

    private static IPanelAdverts Adverts => Source ?? Bridge;

    /// <summary>Asks for the video of <paramref name="entry"/>; the callback hears 1, 0 or −1.</summary>
    public static void Play(string entry, RewardVideoDelegate callback) => Adverts.PlayRewardVideo(entry, callback);

    public static void Interstitial(string entry) => Adverts.PlayInterstitial(entry);

    /// <summary>The video failure tips: closed early, or no video to play.</summary>
    public static void FailureTip(int result) =>
        TipPanel.Show(result == ClosedEarly ? GameData.VIDEO_NO_FINISH : GameData.VIDEO_NO_PLAY);

    internal static void Reset() => Source = null;

    private sealed class SdkAdverts : IPanelAdverts
    {
        public void PlayRewardVideo(string entry, RewardVideoDelegate callback)
        {
            // without the bridge there is no video to play
            if (SDKManager.Instance is { } sdk)
                sdk.PlayRewardVideo(entry, callback);
            else
                callback(NoVideo);
        }

        public void PlayInterstitial(string entry) => SDKManager.Instance?.PlayInterstitial(entry);
    }
}
