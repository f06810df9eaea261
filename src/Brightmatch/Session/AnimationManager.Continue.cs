using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Session;

public sealed partial class AnimationManager
{
    public const string FailedClip = "bannerFailed";
    public const string FailedSound = "gameOver1";

    private Animator? PanelAnimator => GetComponent<Animator>();

    /// <summary>The continue panel opens: the failure sound, a clickable "Buy", and its banner clip, which pauses at
    /// the player's choice.</summary>
    private void StartContinueOffer()
    {
        SoundBank.Play(FailedSound);
        if (Transform.Find("Buy")?.GameObject.GetComponent<Button>() is { } buy)
            buy.Interactable = true;
        if (PanelAnimator is { } animator)
        {
            animator.Speed = 1f;
            animator.Play(FailedClip);
        }
    }

    /// <summary>An event of the banner clip: it holds there until the player chooses.</summary>
    public void WaitForGiveUp()
    {
        if (PanelAnimator is { } animator)
            animator.Speed = 0f;
    }

    /// <summary>"Buy": a continue for a watched video, offered only while the banner waits for the choice.</summary>
    public void BuyFailed()
    {
        if (PanelAnimator is { Speed: 0f })
            RequestRewardVideo("relive", OnReliveResult);
    }

    public void OnReliveResult(int result)
    {
        if (result == 1)
            GoOnFailed();
        else
            VideoFailureTip(result);
    }

    /// <summary>The continue: more moves or seconds, and the level is played on at once.</summary>
    public void GoOnFailed()
    {
        if (LevelManager.THIS is not { } level)
            return;
        level.AddContinueLimit();
        if (PanelAnimator is { } animator)
            animator.Speed = 1f;
        level.Session.Play();
    }

    public void GiveUp()
    {
        if (PanelAnimator is { } animator)
            animator.Speed = 1f;
    }

    /// <summary>The banner has played out: without a continue the level is lost.</summary>
    private void EndContinueOffer()
    {
        if (LevelManager.THIS is { Limit: <= 0 } level)
            level.Session.Fail();
        Transform.Find("Video")?.GameObject.SetActive(false);
        CloseMenu();
    }
}
