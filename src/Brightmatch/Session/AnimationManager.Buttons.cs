using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Session;

public sealed partial class AnimationManager
{
    /// <summary>Play: starts the level for a life ("MenuPlay"), resumes it ("MenuPause") or leaves for the map
    /// ("MenuFailed").</summary>
    public void Play()
    {
        SoundBank.Play(ClickSound);
        var level = LevelManager.THIS;
        switch (Name)
        {
            case ObjectNames.MenuPlay:
                StartLevel();
                break;
            case ObjectNames.MenuPause:
                // read before the menu closes: closing it holds a paused level until "Play" resumes it
                var paused = level is { Session.IsPaused: true };
                CloseMenu();
                if (paused)
                    level!.Session.Resume();
                break;
            case ObjectNames.MenuFailed when level is not null:
                level.Session.ShowMap();
                break;
        }
    }

    /// <summary>Gives a paused level up: the failure panel follows. A level whose end has come meanwhile keeps it.</summary>
    public void BackToMap()
    {
        LevelManager.THIS?.Session.BackToMap();
        CloseMenu();
    }

    /// <summary>Plays the level again: the scene is loaded anew and the level restarts in it.</summary>
    public void Again()
    {
        var restart = new GameObject(nameof(RestartLevel));
        DontDestroyOnLoad(restart);
        restart.AddComponent<RestartLevel>();
        SceneManager.LoadScene(SceneManager.ActiveSceneName);
    }

    public void PlaySoundButton() => SoundBank.Play(ClickSound);

    public void SwishSound() => SoundBank.Play(SwishSounds[1]);

    /// <summary>The video failure tips: closed early, or no video to play.</summary>
    private static void VideoFailureTip(int result) => RewardVideo.FailureTip(result);

    private static void RequestRewardVideo(string entry, RewardVideoDelegate callback) => RewardVideo.Play(entry, callback);

    private void ShowUserId()
    {
        if (Transform.Find("Image/UID")?.GameObject.GetComponent<Text>() is { } uid)
            TextLabel.Show(uid, "uid", GameDataManager.playerData?.uId);
    }
}
