
namespace Brightmatch.Progress.Panels;

/// <summary>The reward panels the level opens: for a collected cash or coin badge, and the cash offer of a won level.</summary>
public sealed class PanelRewards : IBadgeRewards
{
    public const int GoldBadgeReward = 300;

    /// <summary>The first cash badge of a player opens the prize at once; later ones, and coin badges, offer it for a video.</summary>
    public void Open(bool cash)
    {
        if (!cash)
        {
            PlayVideoPanel.Instance?.ButtonOpen([ResourceType.GOLD, GoldBadgeReward]);
            return;
        }
        if (GameDataManager.playerData is not { } record || GameDataManager.Instance is not { } manager)
            return;
        if (record.gameVideoCount == 0)
        {
            RewardPanel.Instance?.ButtonOpen([ResourceType.MONEY, manager.GetRandomMoney()]);
            record.gameVideoCount++;
        }
        else if (SessionLink.Current is { IsPlaying: true } && !RewardShowing)
        {
            PlayVideoPanel.Instance?.ButtonOpen([ResourceType.MONEY, manager.GetRandomMoney()]);
            record.gameVideoCount++;
        }
    }

    /// <summary>A won level offers cash for a video, unless the cash side is off or a prize is already showing.</summary>
    public static void OfferWinCash()
    {
        if (!GameDataManager.showMoney || RewardShowing || GameDataManager.Instance is not { } manager)
            return;
        PlayVideoPanel.Instance?.ButtonOpen([ResourceType.MONEY, manager.GetRandomMoney()]);
    }

    private static bool RewardShowing => RewardPanel.IsInstance() && RewardPanel.Instance!.IsShow();
}
