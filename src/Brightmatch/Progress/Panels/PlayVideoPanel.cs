using Brightmatch.Platform;

namespace Brightmatch.Progress.Panels;

/// <summary>
/// Offers a prize for watching a rewarded video. The close button appears after a few seconds; closing without the
/// video sometimes shows an interstitial instead.
/// </summary>
public sealed class PlayVideoPanel : UIBasePanel<PlayVideoPanel>
{
    public const string VideoEntry = "getRes";
    public const string InterstitialEntry = "closeVideo";
    public const float CloseDelaySeconds = 3f;

    /// <summary>Closings with a draw of 0–99 up to this show the interstitial (31 in 100).</summary>
    public const int InterstitialUpTo = 30;

    public Image? RewardTypeIcon;
    public Text? txtValue;

    public ResourceType type { get; private set; }
    public int value { get; private set; }

    private Routine? _showClose;

    private GameObject? CloseButton => Transform.FindDeep("Close")?.GameObject;

    /// <summary>Opens with [type, value]; while it is showing, the first offer stands.</summary>
    public override void ButtonOpen(object?[] args)
    {
        if (IsShow())
            return;
        if (PanelArgs.TryPrize(args, out var prizeType, out var prizeValue))
        {
            type = prizeType;
            value = prizeValue;
        }
        if (txtValue is not null)
            txtValue.Value = GameDataManager.GetShowResource(type, value);
        var icon = type switch
        {
            ResourceType.GOLD => "tb_hongbaobig",
            ResourceType.MONEY => "cash_1",
            _ => null,
        };
        if (RewardTypeIcon is not null && icon is not null)
            UIManager.SetSprite(RewardTypeIcon, icon, nativeSize: true);
        base.ButtonOpen(args);
        CloseButton?.SetActive(false);
        _showClose = StartCoroutine(ShowCloseLater());
    }

    /// <summary>Plays the video; a watched one hands the prize to the reward panel.</summary>
    public void GetReward() => RewardVideo.Play(VideoEntry, result =>
    {
        if (result != RewardVideo.Watched)
        {
            RewardVideo.FailureTip(result);
            return;
        }
        RewardPanel.Instance?.ButtonOpen([type, value]);
        // hidden directly: taking the prize is not a closing, so no interstitial follows
        GameObject.SetActive(false);
    });

    /// <summary>The close button: no prize, no more reward badges this level, and now and then an interstitial.</summary>
    public override void ButtonClose()
    {
        StopCoroutine(_showClose);
        _showClose = null;
        base.ButtonClose();
        SessionLink.Current?.EndRewardBadges();
        if (GameRandom.Range(0, 100) <= InterstitialUpTo)
            RewardVideo.Interstitial(InterstitialEntry);
    }

    /// <summary>The back key closes it only once its close button shows.</summary>
    protected override void OnBackKey()
    {
        if (CloseButton is { ActiveSelf: true })
            CloseByPlayer();
    }

    private System.Collections.IEnumerator ShowCloseLater()
    {
        yield return new WaitForSecondsRealtime(CloseDelaySeconds);
        CloseButton?.SetActive(true);
        _showClose = null;
    }
}
