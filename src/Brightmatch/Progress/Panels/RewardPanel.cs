using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress.Panels;

/// <summary>
/// Shows a prize and credits it on <see cref="Get"/>: items as owned boosts, everything else as a resource of the
/// player record. Coins, cash and items can be doubled once per opening by a rewarded video.
/// </summary>
public sealed class RewardPanel : UIBasePanel<RewardPanel>
{
    public const string DoubleEntry = "rewardDouble";
    public const string BurstTemplate = "Prefabs/RewardBurst";
    public const string CoinSound = "coin";
    public const string CashSound = "cash";
    public const string PrizeSound = "reward";

    // item1 … item7 in order; item8 has no boost and is credited as a resource
    private static readonly BoostType[] ItemBoosts =
        [BoostType.Colorful_bomb, BoostType.Stripes, BoostType.Packages, BoostType.ExtraMoves, BoostType.Hand, BoostType.Random_color, BoostType.Bomb];

    /// <summary>Item pictures, index = type − 101.</summary>
    public string[] resList = [];
    public Image? resourceTypeImg;
    public Text? showContents;
    public GameObject? videoButton;

    public ResourceType type { get; private set; }
    public int amount { get; private set; }

    /// <summary>The doubling video has been asked for with this prize.</summary>
    public bool videoUsed { get; private set; }

    /// <summary>Opens with [type, amount].</summary>
    /// <summary>A prize is claimed with its button, never dismissed by the back key.</summary>
    protected override void OnBackKey() { }

    public override void ButtonOpen(object?[] args)
    {
        videoUsed = false;
        if (PanelArgs.TryPrize(args, out var prizeType, out var prizeAmount))
        {
            type = prizeType;
            amount = prizeAmount;
        }
        base.ButtonOpen(args);
        ShowPrize();
    }

    /// <summary>Claims the prize and closes; the prize's pictures burst out from where it stood.</summary>
    public void Get()
    {
        SavePolicy.Change(SaveReason.Reward, () =>
        {
            if (BoostOf(type) is { } boost)
                InitScript.Instance?.AddBoost(boost, 0, amount);
            else
                GameDataManager.playerData?.AddResource(type, amount);
        });
        SoundBank.Play(type switch { ResourceType.GOLD => CoinSound, ResourceType.MONEY => CashSound, _ => PrizeSound });
        Burst();
        ButtonClose();
    }

    /// <summary>Doubles the prize for a watched video, once per opening; a failed video may be tried again.</summary>
    public void VideoButton()
    {
        if (videoUsed)
            return;
        videoUsed = true;
        RewardVideo.Play(DoubleEntry, result =>
        {
            if (result == RewardVideo.Watched)
            {
                amount *= 2;
                ShowPrize();
                return;
            }
            RewardVideo.FailureTip(result);
            videoUsed = false;
        });
    }

    /// <summary>The owned boost an item prize becomes, or null for everything that is a resource.</summary>
    public static BoostType? BoostOf(ResourceType type)
    {
        var index = type - ResourceType.item1;
        return index >= 0 && index < ItemBoosts.Length ? ItemBoosts[index] : null;
    }

    private void ShowPrize()
    {
        videoButton?.SetActive(false);
        var shown = GameDataManager.GetShowResource(type, amount);
        var (picture, text, doubling) = type switch
        {
            ResourceType.GOLD => ("icon_coin_2", "prize_coins", true),
            ResourceType.TILI => ("icon_heart", "prize_lives", false),
            ResourceType.MONEY => ("cash_2", "prize_cash", true),
            ResourceType.diamond => ("tb_zuanshi", "prize_gems", false),
            _ => (ItemPicture(), "prize_item", true),
        };
        if (resourceTypeImg is not null && picture is not null)
            UIManager.SetSprite(resourceTypeImg, picture, nativeSize: true);
        if (showContents is not null)
            TextLabel.Show(showContents, text, shown);
        if (doubling && !videoUsed)
            videoButton?.SetActive(true);
    }

    private void Burst()
    {
        if (resourceTypeImg is null || Transform.Parent is not { } canvas || Resources.LoadTemplate(BurstTemplate) is not { } template)
            return;
        var burst = template.Instantiate(canvas);
        burst.Transform.Position = resourceTypeImg.Transform.Position;
        foreach (var image in burst.GetComponentsInChildren<Image>())
            image.Sprite = resourceTypeImg.Sprite;
    }

    private string? ItemPicture()
    {
        var index = type - ResourceType.item1;
        return index >= 0 && index < resList.Length ? resList[index] : null;
    }
}
