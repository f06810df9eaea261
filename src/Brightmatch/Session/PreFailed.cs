using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>The continue panel's own start: the continue button for moves or for time, offered while continues are
/// left in the level, and the marks of the goals.</summary>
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
            title.Value = ResultTexts.ContinueTitle(level);
        if (offer is not null)
            offer.Value = ResultTexts.ContinueOffer(level);
        Transform.Find("Buy")?.GameObject.SetActive(level.failCount > 0);
        level.failCount--;
        ShowTargetChecks(level);
    }

    /// <summary>The goal marks: the first by the level's kind, the second by the first star's score.</summary>
    public void ShowTargetChecks(LevelManager level)
    {
        var scoreReached = LevelManager.Score >= level.star1;
        var firstDone = level.target switch
        {
            Target.BLOCKS => level.targetBlocks <= 0,
            Target.COLLECT or Target.INGREDIENT => !Array.Exists(level.ingrCountTarget, static c => c > 0),
            Target.SCORE => scoreReached,
            _ => false,
        };
        Mark(1, firstDone);
        Mark(2, scoreReached);
    }

    private void Mark(int pair, bool done)
    {
        Transform.Find("Banner/Targets/TargetCheck" + pair)?.GameObject.SetActive(done);
        Transform.Find("Banner/Targets/TargetUnCheck" + pair)?.GameObject.SetActive(!done);
    }
}
