using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const string OpenLevelTestKey = "OpenLevelTest";
    public const string ExplosionTemplate = "Prefabs/Effects/ItemExpl";
    public const int ExplosionPoolSize = 20;

    /// <summary>Raised on entering the map (not when the test-level shortcut jumps straight into a level).</summary>
    public static event GameStateEvents? OnMapState;

    /// <summary>Raised as the last step of preparing a level.</summary>
    public static event GameStateEvents? OnEnterGame;

    /// <summary>Raised when a level is chosen on the map.</summary>
    public static event GameStateEvents? OnMenuPlay;

    /// <summary>Raised on entering <see cref="GameState.Win"/>, before the result is stored.</summary>
    public static event GameStateEvents? OnMenuComplete;

    /// <summary>Raised as the last step of entering <see cref="GameState.Win"/>.</summary>
    public static event GameStateEvents? OnWin;

    /// <summary>Raised on entering <see cref="GameState.GameOver"/>, after the failure panel is shown.</summary>
    public static event GameStateEvents? OnLose;

    /// <summary>Level starts since the game scene was created, restarts included.</summary>
    public int passLevelCounter;

    /// <summary>Reward badges may still be put on pieces in this level.</summary>
    public bool showVideo = true;

    public bool SocialEnable;
    public bool enableInApps;

    /// <summary>Pooled piece explosions; a hidden one is free.</summary>
    public GameObject[] itemExplPool = [];

    /// <summary>The session's creation: no social buttons or purchases, the map, and the explosion pool.</summary>
    public void StartSession()
    {
        SocialEnable = false;
        enableInApps = false;
        gameStatus = GameState.Map;
        CreateExplosionPool();
        passLevelCounter = 0;
    }

    public void MenuPlayEvent() => OnMenuPlay?.Invoke();

    partial void EnterState(GameState state)
    {
        InitScriptCountState(state);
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
                CheckPossibleCombines();
                break;
            case GameState.GameOver:
                ShowPanel(GlobalCanvas, "MenuFailed");
                OnLose?.Invoke();
                break;
            case GameState.Pause:
                Time.TimeScale = 0f;
                break;
            case GameState.PreWinAnimations:
                Time.TimeScale = 3f;
                _bonusPhase?.Stop();
                _bonusPhase = StartCoroutine(PreWinRoutine());
                break;
            case GameState.Win:
                EnterWin();
                break;
            case GameState.WaitForPopup:
                StartLevelBoard();
                RaiseLevelLoaded();
                break;
            case GameState.PreFailed:
                ShowPanel(GlobalCanvas, "PreFailed");
                break;
        }
    }

    private void EnterMap()
    {
        if (PlayerPrefs.GetInt(OpenLevelTestKey) > 0)
        {
            // the level editor's shortcut: straight into the stored level
            gameStatus = GameState.PrepareGame;
            PlayerPrefs.SetInt(OpenLevelTestKey, 0);
            PlayerPrefs.Save();
            return;
        }
        PlayMusic(0);
        EnableMap(true);
        OnMapState?.Invoke();
    }

    /// <summary>Restarts the music source with a track of the music list (0 the map's, 1 the level's).</summary>
    private void PlayMusic(int track)
    {
        if (GameObject.Find(MusicObject)?.GetComponent<AudioSource>() is not { } music)
            return;
        music.Stop();
        music.Loop = true;
        music.Clip = track < musicTracks.Length ? musicTracks[track] : null;
        music.Play();
    }

    private void CreateExplosionPool()
    {
        if (Resources.LoadTemplate(ExplosionTemplate) is not { } template)
        {
            itemExplPool = [];
            return;
        }
        itemExplPool = new GameObject[ExplosionPoolSize];
        for (var i = 0; i < itemExplPool.Length; i++)
        {
            var effect = template.Instantiate(null);
            effect.Transform.Position = Transform.Position;
            foreach (var picture in effect.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                picture.Enabled = false;
            itemExplPool[i] = effect;
        }
    }

    internal static void ResetSession()
    {
        OnMapState = null;
        OnEnterGame = null;
        OnMenuPlay = null;
        OnMenuComplete = null;
        OnWin = null;
        OnLose = null;
        Score = 0;
    }
}
