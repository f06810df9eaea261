using System.Collections;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Session;

public sealed partial class AnimationManager
{
    public const float StarRevealSeconds = 0.5f;
    public const float ReceiveDelaySeconds = 3f;

    private bool _resultHurried;
    private bool _rewardGranted;
    private Routine? _starReveal;
    private ScheduledCall? _receiveCall;

    /// <summary>The result panel opens: its stars hidden until revealed, sometimes after an interstitial.</summary>
    private void StartResult()
    {
        (_resultHurried, _rewardGranted, _starReveal, _receiveCall) = (false, false, null, null);
        for (var k = 1; k <= 3; k++)
            Transform.Find("Image/Star" + k)?.GameObject.SetActive(false);
        var roll = GameRandom.Range(0, 4);
        // a level tried out in the level editor shows no advert
        if (roll == 0 && LevelTrial.Current is null)
            SDKManager.Instance?.PlayInterstitial("interstitial1");
        Debug.Log("MenuCompleteClose:" + roll);
    }

    /// <summary>The earned stars light one by one, each with its sound.</summary>
    private IEnumerator RevealStars()
    {
        var level = LevelManager.THIS;
        var earned = level?.stars ?? 0;
        for (var k = 1; k <= earned; k++)
        {
            Transform.Find("Image/Star" + k)?.GameObject.SetActive(true);
            SoundBank.Play(level!.starSounds.ElementAtOrDefault(k - 1));
            yield return new WaitForSeconds(StarRevealSeconds);
        }
    }

    /// <summary>The level-pass gold is paid and shown, with the video that raises it; "Receive" follows later.</summary>
    private IEnumerator GrantLevelReward()
    {
        Child("Image/Receive")?.SetActive(false);
        yield return null;
        PayLevelReward();
    }

    // once a result: the pop-in pays it, or the close button when pressed before the pop-in has ended
    private void PayLevelReward()
    {
        if (_rewardGranted)
            return;
        var level = Preferences.GetInt(PrefKeys.OpenLevel);
        if (GameDataManager.playerData is { } player)
        {
            if (player.maxLevel < level)
                player.maxLevel = level;
            player.AddResource(ResourceType.GOLD, GameData.PASS_GOLD);
        }
        if (level > 0)
            SDKManager.Instance?.ShowBanner();
        ShowGold(GameData.PASS_GOLD);
        Child("Image/Gold")?.SetActive(true);
        SoundBank.Play(RewardPanel.CoinSound);
        Child("Image/VideoButton")?.SetActive(true);
        _rewardGranted = true;
        if (_resultHurried)
            ShowReceive();
        else
            _receiveCall = Invoke(ShowReceive, ReceiveDelaySeconds);
    }

    private void ShowReceive()
    {
        _receiveCall?.Cancel();
        _receiveCall = null;
        Child("Image/Receive")?.SetActive(true);
    }

    /// <summary>A tap on the result: the stars still to come light at once and Next can be pressed as soon as the
    /// level-pass gold is paid, without its wait.</summary>
    private void HurryResult()
    {
        if (_resultHurried)
            return;
        _resultHurried = true;
        if (_starReveal is { IsDone: false } reveal)
        {
            reveal.Stop();
            ShowAllStars();
        }
        if (_rewardGranted)
            ShowReceive();
    }

    private void StartStarReveal()
    {
        if (_resultHurried)
            ShowAllStars();
        else
            _starReveal = StartCoroutine(RevealStars());
    }

    private void ShowAllStars()
    {
        var earned = LevelManager.THIS?.stars ?? 0;
        for (var k = 1; k <= earned; k++)
            Child("Image/Star" + k)?.SetActive(true);
        SoundBank.Play(LevelManager.THIS?.starSounds.ElementAtOrDefault(earned - 1));
    }

    /// <summary>The video button: a watched video makes the level-pass gold five times as much.</summary>
    public void FinishRewardDouble() => RequestRewardVideo("finishLevel", OnDoubleRewardResult);

    public void OnDoubleRewardResult(int result)
    {
        if (result != 1)
        {
            VideoFailureTip(result);
            return;
        }
        Child("Image/VideoButton")?.SetActive(false);
        GameDataManager.playerData?.AddResource(ResourceType.GOLD, 4 * GameData.PASS_GOLD);
        ShowGold(5 * GameData.PASS_GOLD);
        SoundBank.Play(RewardPanel.CoinSound);
    }

    public void Next()
    {
        SoundBank.Play(ClickSound);
        // a level tried out in the level editor goes back to it without an advert
        var tried = LevelTrial.Current is not null;
        CloseMenu();
        if (!tried)
            RequestRewardVideo("againGame", static _ => { });
    }

    public void MenuCompleteClose()
    {
        // a won level's coins and its place on the map are the player's however early the result is closed
        PayLevelReward();
        SoundBank.Play(ClickSound);
        CloseMenu();
    }

    /// <summary>The result panel closes: back to the map, which celebrates the won level, then on to the next level,
    /// whose start dialog opens when the map has it.</summary>
    private static void CloseResult()
    {
        if (LevelManager.THIS is not { } level)
            return;
        var won = level.currentLevel;
        // read before the map is shown again: showing it brings the buttons up to the stored result
        var shown = LevelsMap.GetShownProgress(won);
        Preferences.SetInt(PrefKeys.OpenLevel, won + 1);
        SavePolicy.Save(SaveReason.Progress);
        level.Session.ShowMap();
        level.LoadLevel();
        var hasNext = LevelsMap.GetMapLevels().Count >= level.currentLevel;
        LevelsMap.CelebrateLevel(shown, hasNext ? static () => LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay) : null);
    }

    private void ShowGold(int amount)
    {
        if (Child("Image/Gold/Text")?.GetComponent<Text>() is { } text)
            text.Value = GameDataManager.GetShowResource(ResourceType.GOLD, amount);
    }

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;
}
