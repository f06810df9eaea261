using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Level starts since the game scene was created, restarts included.</summary>
    public int passLevelCounter;

    public bool SocialEnable;
    public bool enableInApps;

    /// <summary>The session's creation in the game scene: no social buttons or purchases, and the map.</summary>
    public void StartSession()
    {
        SocialEnable = false;
        enableInApps = false;
        gameStatus = GameState.Map;
        passLevelCounter = 0;
    }

    /// <summary>Entry actions of a new session state.</summary>
    private void EnterState(GameState state)
    {
        CountStateForAdverts(state);
        Attempt.Enter(state, this);
        switch (state)
        {
            case GameState.Map:
                EnterMap();
                break;
            case GameState.PrepareGame:
                Time.TimeScale = 1f;
                passLevelCounter++;
                PlayMusic(1);
                PrepareLevel();
                break;
            case GameState.Playing:
                Time.TimeScale = 1f;
                AI.THIS?.CheckPossibleCombines();
                break;
            case GameState.GameOver:
                ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuFailed);
                OnLose?.Invoke();
                break;
            case GameState.Pause:
                Time.TimeScale = 0f;
                break;
            case GameState.PreWinAnimations:
                Time.TimeScale = 3f;
                StopBonusPhase();
                _bonusPhase = StartCoroutine(PreWinRoutine());
                break;
            case GameState.Win:
                EnterWin();
                break;
            case GameState.WaitForPopup:
                StartLevelBoard();
                OnLevelLoaded?.Invoke();
                break;
            case GameState.PreFailed:
                ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.PreFailed);
                break;
        }
    }

    /// <summary>The preference holder counts every new state for its advert events.</summary>
    private static void CountStateForAdverts(GameState state) => InitScript.Instance?.CheckAdsEvents(state);

    private void EnterMap()
    {
        if (Preferences.GetInt(PrefKeys.OpenLevelTest) > 0)
        {
            // the level editor's shortcut: straight into the stored level. It is cleared first, so a level that
            // cannot load comes back here once and shows the map, this run and every later one
            Preferences.SetInt(PrefKeys.OpenLevelTest, 0);
            Preferences.Save();
            gameStatus = GameState.PrepareGame;
            return;
        }
        PlayMusic(0);
        EnableMap(true);
        RaiseMapState();
    }

    /// <summary>Restarts the music source with a track of the music list (0 the map's, 1 the level's).</summary>
    private void PlayMusic(int track)
    {
        if (GameObject.Find(ObjectNames.Music)?.GetComponent<AudioSource>() is not { } music)
            return;
        music.Stop();
        music.Loop = true;
        music.Clip = track < musicTracks.Length ? musicTracks[track] : null;
        music.Play();
    }
}
