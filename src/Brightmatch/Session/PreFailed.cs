using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>The continue panel's own start: the continue button for moves or for time, offered while continues are
/// left in the level (the goals still missing are its goal row's).</summary>
public sealed class PreFailed : Behaviour
{
    /// <summary>Continue-button pictures: entry 0 for a moves level, entry 1 for a timed one.</summary>
    public string[] buyButtons = [];
    public Image? buyButton;
    public Text? title;
    public Text? offer;

    protected override void OnEnable()
    {
        if (LevelManager.THIS is not { } level)
            return;
        var timed = level.limitType == LIMIT.TIME;
        if (buyButton is not null && buyButtons.Length > (timed ? 1 : 0))
            buyButton.Sprite = buyButtons[timed ? 1 : 0];
        if (Transform.Find("Buy/Image")?.GameObject.GetComponent<Image>() is { } icon)
            icon.Sprite = timed ? "tb_bushu1" : "tb_bushu";
        if (title is not null)
            TextLabel.Show(title, ResultTexts.ContinueTitle(level));
        if (offer is not null)
        {
            var (key, amount) = ResultTexts.ContinueOffer(level);
            TextLabel.Show(offer, key, amount);
        }
        Transform.Find("Buy")?.GameObject.SetActive(level.failCount > 0);
        level.failCount--;
    }
}
