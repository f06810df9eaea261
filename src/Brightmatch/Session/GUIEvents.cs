using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Session;

/// <summary>
/// The buttons and badges of the map and the level HUD, chosen by the object's name: the cash badge "Money" follows
/// the balance while shown, the banner's close button shows while a banner is on screen, the gift button goes once the cash is
/// high, the wheel's red dot shows free turns, the social buttons stay hidden.
/// </summary>
public sealed class GUIEvents : Behaviour
{
    public const string Money = "Money";
    public const string CloseBannerName = "CloseBanner";
    public const string BoxReward = "BoxReward";
    public const string Luck = "Luck";

    /// <summary>Above this cash balance (thousandths of a dollar) the gift button goes away.</summary>
    public const int BoxRewardCashLimit = 9000;

    private static readonly string[] SocialNames = ["Social", "Share", "SocialLogout"];

    protected override void OnEnable()
    {
        switch (Name)
        {
            case Money:
                GameDataManager.Instance?.AddEvent(GameDataManager.RESOURCE_UPDATE, ShowCash);
                ShowCash([]);
                break;
            case CloseBannerName when GameDataManager.showMoney || Preferences.GetInt(PrefKeys.ShowBanner) == 1:
                GameObject.SetActive(false);
                break;
        }
    }

    protected override void OnDisable()
    {
        if (Name == Money)
            GameDataManager.Instance?.RemoveEvent(GameDataManager.RESOURCE_UPDATE, ShowCash);
        CancelInvoke();
    }

    protected override void Update()
    {
        switch (Name)
        {
            case var social when Array.IndexOf(SocialNames, social) >= 0 && LevelManager.THIS is not { SocialEnable: true }:
                GameObject.SetActive(false);
                break;
            case BoxReward when (GameDataManager.playerData?.GetResouce(ResourceType.MONEY) ?? 0) > BoxRewardCashLimit:
                GameObject.SetActive(false);
                break;
            case Luck:
                Transform.Find("Red")?.GameObject.SetActive((GameDataManager.playerData?.freeLuckTurn ?? 0) > 0);
                break;
            case CloseBannerName:
                var shown = SDKManager.Instance?.bannerOnScreen == true;
                if (GetComponent<Image>() is { } picture)
                    picture.Enabled = shown;
                if (Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } word)
                    word.Enabled = shown;
                break;
        }
    }

    private void ShowCash(object?[] args)
    {
        if (Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text)
            text.Value = GameDataManager.GetShowResource(ResourceType.MONEY);
    }

    public void Pause()
    {
        SoundBank.Play(AnimationManager.ClickSound);
        if (LevelManager.THIS is { CanPause: true })
            LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause);
    }

    /// <summary>The title screen's Play: the SDK's login flow loads the game.</summary>
    public void Play()
    {
        SoundBank.Play(AnimationManager.ClickSound);
        SDKManager.Instance?.SDKLogin();
    }

    public void Settings()
    {
        SoundBank.Play(AnimationManager.ClickSound);
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.Settings);
    }

    public void OpenTiXianButton() => PayPanel.Instance?.ButtonOpen([]);

    public void OpenBox() => PlayVideoPanel.Instance?.ButtonOpen([ResourceType.GOLD, GameData.BoxVideoReward]);

    public void OpenLuckTurn() => LuckTrunPanel.Instance?.ButtonOpen([]);

    /// <summary>The player closes the banner for good.</summary>
    public void CloseBanner()
    {
        Preferences.SetInt(PrefKeys.ShowBanner, 1);
        SavePolicy.Save(SaveReason.Setting);
        SDKManager.Instance?.CloseBanner();
        GameObject.SetActive(false);
    }
}
