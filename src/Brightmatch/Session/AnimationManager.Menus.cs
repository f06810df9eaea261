using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Session;

public sealed partial class AnimationManager
{
    public const string LifeFullTip = "life_is_full";
    public const string NoRatePageTip = "tip_no_rate_page";

    /// <summary>The start dialog shows the chosen level and the stars stored for it.</summary>
    private void ShowLevelStars()
    {
        var level = Math.Max(1, Preferences.GetInt(PrefKeys.OpenLevel));
        if (Child("Image/Header/Title")?.GetComponent<Text>() is { } title)
            TextLabel.Show(title, "level_n", level);
        var stars = Preferences.GetInt(PrefKeys.LevelStars(level));
        for (var k = 1; k <= 3; k++)
            Child("Image/Star" + k)?.SetActive(k <= stars);
    }

    /// <summary>Play on the start dialog: a life buys the level; with none left the life shop is offered. The banner
    /// shows either way.</summary>
    private void StartLevel()
    {
        GameLinks.SDKManager?.Invoke()?.ShowBanner();
        if (InitScript.Instance is null)
            return;
        if (InitScript.lifes <= 0)
        {
            BuyLifeShop();
            return;
        }
        LevelManager.THIS?.PlayForALife();
        CloseMenu();
    }

    /// <summary>Offers the life shop while lives are below the maximum.</summary>
    public void BuyLifeShop()
    {
        SoundBank.Play(ClickSound);
        if (InitScript.lifes < (InitScript.Instance?.CapOfLife ?? 0))
            LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.LiveShop);
        else
            TipPanel.Show(LifeFullTip);
    }

    /// <summary>The picture pages on how to play, in place of this panel, which comes back when they close.</summary>
    public void Info()
    {
        if (GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Find(ObjectNames.Tutorial)?.GameObject.GetComponent<AnimationManager>() is { } pages)
            pages._comeBackTo = Name;
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.Tutorial);
        CloseMenu();
    }

    public void ShowInfo() => LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.BoostInfo);

    /// <summary>The rating page; the player is remembered as having gone there. With no page set up there is nowhere
    /// to go: a tip says so.</summary>
    public void GoRate()
    {
        if (!InitScript.HasRatePage)
        {
            TipPanel.Show(NoRatePageTip);
            return;
        }
        Application.OpenURL(InitScript.Instance?.RateURL);
        Preferences.SetInt(PrefKeys.Rated, 1);
        SavePolicy.Save(SaveReason.Setting);
    }
}
