using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Progress.Shops;

/// <summary>The lives shop "LiveShop": a refill for gems (its button is the level menus'), or five lives for a video,
/// even beyond the cap.</summary>
public sealed class LifeShop : Behaviour
{
    public const string VideoEntry = "heart";
    public const int VideoLives = 5;

    /// <summary>The refill price, written into the refill button's "Price" text, which is what is charged.</summary>
    public int CostIfRefill = 12;

    /// <summary>The refill button, whose "Price" text shows the price.</summary>
    public Transform? refillButton;

    protected override void OnEnable()
    {
        if (refillButton is not null)
            ShopTexts.Write(refillButton, "Price", CostIfRefill.ToString(CultureInfo.InvariantCulture));
    }

    public void VideoButton() => Shops.Video(VideoEntry, () =>
    {
        GameObject.SetActive(false);
        InitScript.Instance?.AddLife(VideoLives, overCap: true);
    });
}
