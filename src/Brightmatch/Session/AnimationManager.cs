using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Progress.Shops;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>
/// The behaviour of the level's menus and labels, chosen by the panel's name: what happens when the panel is shown,
/// when its show animation reports its end, every frame, and when its buttons are pressed.
/// </summary>
public sealed partial class AnimationManager : Behaviour, IBoostPurchase
{
    public const string ClickSound = "click";
    public static readonly string[] SwishSounds = ["swish1", "swish2"];

    /// <summary>Panels the back key closes (the picture pages and the two results too, as their × does: a desktop
    /// player expects Escape to close the panel on top).</summary>
    private static readonly string[] BackKeyPanels =
    [
        ObjectNames.MenuPlay, ObjectNames.Settings, ObjectNames.BoostInfo, ObjectNames.GemsShop, ObjectNames.LiveShop, ObjectNames.BoostShop,
        ObjectNames.Reward, ObjectNames.Tutorial, ObjectNames.MenuComplete, ObjectNames.MenuFailed,
    ];

    /// <summary>The panel this one was opened in place of (the settings under "How to play"): closing this one by its ×
    /// or the back key goes back there, once this one has gone.</summary>
    private string? _comeBackTo;
    private bool _goingBack;

    /// <summary>Play the first swish whenever the panel is shown.</summary>
    public bool PlayOnEnable = true;

    /// <summary>The reward kind of the panel's video: gems in the gem shop, lives in the life shop, a continue elsewhere.</summary>
    public RewardedAdsType GetReward => Name switch
    {
        ObjectNames.GemsShop => RewardedAdsType.GetGems,
        ObjectNames.LiveShop => RewardedAdsType.GetLifes,
        _ => RewardedAdsType.GetGoOn,
    };

    /// <summary>A panel that pops in by itself reports the end of its show animation here.</summary>
    private PopInPanel? PopIn => GetComponent<PopInPanel>();

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            SoundBank.Play(SwishSounds[0]);
        if (PopIn is { } popIn)
            popIn.Shown += OnPoppedIn;
        // a panel over the level in play stops its clock until it closes
        if (IsModal && LevelManager.THIS is { IsInPlay: true } level)
            level.Clock.Hold(this);
        switch (Name)
        {
            case ObjectNames.MenuPlay:
                ShowLevelStars();
                break;
            case ObjectNames.PreFailed:
                StartContinueOffer();
                break;
            case ObjectNames.Settings or ObjectNames.MenuPause:
                RefreshMusic();
                ShowUserId();
                break;
            case ObjectNames.MenuComplete:
                StartResult();
                break;
        }
        if (VideoChild is { } video)
        {
            if (video.GetComponent<RewardedButton>() is null)
            {
                var rewarded = video.AddComponent<RewardedButton>();
                rewarded.type = GetReward;
                rewarded.SetEnabled();
            }
            video.SetActive(false);
        }
    }

    protected override void OnDisable()
    {
        if (PopIn is { } popIn)
            popIn.Shown -= OnPoppedIn;
        LevelManager.THIS?.Clock.Release(this);
        Transform.Find("Image/Video")?.GameObject.SetActive(true);
        // a delayed showing must not reach the next opening of the panel
        CancelInvoke();
        if (_goingBack && _comeBackTo is { } back)
            LevelManager.ShowPanel(ObjectNames.CanvasGlobal, back);
        (_comeBackTo, _goingBack) = (null, false);
    }

    private void OnPoppedIn() => OnAnimationEnd(nameof(PopInPanel));

    /// <summary>The panel's animator reports that a clip has played to its end.</summary>
    public void OnAnimationEnd(string clip)
    {
        switch (Name)
        {
            case ObjectNames.MenuComplete:
                StartStarReveal();
                StartCoroutine(GrantLevelReward());
                break;
            case ObjectNames.MenuPlay:
                InitPreLevelBoosts();
                break;
            case ObjectNames.MenuPause when LevelManager.THIS is { Session.IsPlaying: true } level:
                level.Session.Pause();
                break;
            case ObjectNames.MenuPause:
                // the level moved on while the menu opened (a timed level ran out): there is nothing to pause
                GameObject.SetActive(false);
                break;
            case ObjectNames.PrePlay:
                CloseMenu();
                if (LevelManager.THIS is { } starting)
                    starting.Session.BuildBoard();
                break;
            case ObjectNames.PreFailed:
                EndContinueOffer();
                break;
            case ObjectNames.NoMoreMatches or ObjectNames.CompleteLabel:
            case var word when word.Contains("gratzWord", StringComparison.Ordinal):
                GameObject.SetActive(false);
                break;
        }
    }

    protected override void Update()
    {
        if (Name == ObjectNames.MenuComplete && Input.GetMouseButtonDown(0))
            HurryResult();
        if (Input.GetKeyUp(KeyCode.Escape) && Array.IndexOf(BackKeyPanels, Name) >= 0 && IsTopMenu())
            BackKey();
    }

    private void BackKey()
    {
        if (Name != ObjectNames.MenuComplete)
            CloseMenu();
        // the level's coins are paid once the result has popped in: until then the key hurries it, as a click does
        else if (!_rewardGranted)
            HurryResult();
        else
            MenuCompleteClose();
    }

    /// <summary>No other menu is shown over this one: one press of the back key closes one menu.</summary>
    private bool IsTopMenu()
    {
        if (Transform.Parent is not { } parent)
            return true;
        for (var i = parent.ChildCount - 1; i >= 0; i--)
            if (parent.GetChild(i).GameObject is { ActiveSelf: true } shown && shown.GetComponent<AnimationManager>() is { } top)
                return top == this;
        return true;
    }

    /// <summary>The common end of most buttons: the closing logic of the panel, then it hides.</summary>
    public void CloseMenu()
    {
        SoundBank.Play(ClickSound);
        _goingBack = _comeBackTo is not null;
        var level = LevelManager.THIS;
        if (Name == ObjectNames.MenuComplete)
            CloseResult();
        else if (Name == ObjectNames.MenuFailed && level is not null)
            level.Session.ShowMap();
        level?.Session.MenuClosed();
        // a panel that pops in also shrinks out, with the second swish
        if (PopIn is { } popIn)
        {
            popIn.Hide();
            return;
        }
        SoundBank.Play(SwishSounds[1]);
        GameObject.SetActive(false);
    }

    /// <summary>A panel with a dim backdrop covers what lies under it; the labels over the board do not.</summary>
    private bool IsModal => Transform.Find("Backdrop") is not null;

    private GameObject? VideoChild => (Transform.Find("Image/Video") ?? Transform.Find("Video"))?.GameObject;
}
