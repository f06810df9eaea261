using System.Globalization;
using Brightmatch.Platform;
using Brightmatch.Services;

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

    /// <summary>The line over the refill: "out of lives" only when none is left (the shop also opens from the map's
    /// lives counter with lives to spare).</summary>
    public Text? message;

    private bool? _outOfLives;

    protected override void OnEnable()
    {
        if (refillButton is not null)
            ShopTexts.Write(refillButton, "Price", CostIfRefill.ToString(CultureInfo.InvariantCulture));
        _outOfLives = null;
        ShowMessage();
    }

    // a life can come back while the shop is open
    protected override void Update() => ShowMessage();

    private void ShowMessage()
    {
        var outOfLives = InitScript.lifes <= 0;
        if (message is null || outOfLives == _outOfLives)
            return;
        _outOfLives = outOfLives;
        TextLabel.Show(message, outOfLives ? "out_of_lives_refill_them" : "refill_your_lives");
    }

    public void VideoButton() => Shops.Video(VideoEntry, () =>
    {
        GameObject.SetActive(false);
        InitScript.Instance?.AddLife(VideoLives, overCap: true);
    });
}
