using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Shops;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>
/// The state machine of one level, from the map to the result. Its state changes only through the named transitions
/// below, each of which checks the state it may start from; entering a state runs that state's entry actions on the
/// level. Everything else asks (<see cref="IsPlaying"/>, <see cref="CanSwap"/>, ...) and never assigns the state.
/// </summary>
public sealed class LevelSession : ILevelSession
{
    private readonly LevelManager _level;
    private readonly Bindable<GameState> _state = new(GameState.Map);

    public LevelSession(LevelManager level)
    {
        _level = level;
        level.BoardArrived += Play;
        level.Reshuffling += Regenerate;
        level.BoardStuck += Fail;
        level.BoardRefilled += Regenerated;
    }

    /// <summary>The current state.</summary>
    public GameState State => _state.Value;

    /// <summary>Raised with every new state, before its entry actions run.</summary>
    public event Action<GameState>? StateChanged
    {
        add => _state.ValueChanged += value;
        remove => _state.ValueChanged -= value;
    }

    /// <summary>Calls <paramref name="listener"/> with the state now and with every new one, until disposed.</summary>
    public IDisposable BindState(Action<GameState> listener) => _state.Bind(listener);

    /// <summary>Level starts since the game scene was created, restarts included.</summary>
    public int PassLevelCounter { get; private set; }

    /// <summary>The board takes the player's input.</summary>
    public bool IsPlaying => State == GameState.Playing;

    /// <summary>A press on a piece may start a swap now: in play, with the board at rest and a move or second left (a
    /// collected piece still flying may hold the level's end back after the last move).</summary>
    public bool CanSwap => IsPlaying && !_level.DragBlocked && _level.Limit > 0;

    /// <summary>The remaining moves are being turned into specials before the result.</summary>
    public bool IsBonusPhase => State == GameState.PreWinAnimations;

    /// <summary>A board without a move is being filled anew.</summary>
    public bool IsRegenerating => State == GameState.RegenLevel;

    /// <summary>The map is shown; no level is on the board.</summary>
    public bool IsOnMap => State == GameState.Map;

    /// <summary>Paused, or a menu was closed over the paused level and it waits for "Play".</summary>
    public bool IsPaused => State is GameState.Pause or GameState.WaitAfterClose;

    /// <summary>The level is on the board and not yet decided: a panel opened now covers it.</summary>
    public bool IsInPlay => IsPlaying || IsPaused;

    /// <summary>The level is being lost: the continue offer or the failure panel.</summary>
    public bool IsFailing => State is GameState.PreFailed or GameState.GameOver;

    public IReadOnlyList<GemProduct> GemProducts => _level.gemsProducts;

    public void LevelChosen()
    {
        _level.MenuPlayEvent();
        _level.LoadLevel();
    }

    public void EndRewardBadges() => _level.showVideo = false;

    /// <summary>The session's creation in the game scene: the map, and no level started yet.</summary>
    public void Start()
    {
        Enter(GameState.Map);
        PassLevelCounter = 0;
    }

    /// <summary>Back to the map: the result was closed, the failure accepted, or the level could not be played.</summary>
    public void ShowMap() => Enter(GameState.Map);

    /// <summary>A new level is prepared: its file is read and its goal panel shown.</summary>
    public void Prepare() => Enter(GameState.PrepareGame);

    /// <summary>The goal panel has been read: the board is built and filled.</summary>
    public void BuildBoard()
    {
        if (State == GameState.PrepareGame)
            Enter(GameState.WaitForPopup);
    }

    /// <summary>The board has come in (or a continue was granted): the level is played.</summary>
    public void Play() => Enter(GameState.Playing);

    /// <summary>The board has no move left: it is filled anew.</summary>
    public void Regenerate() => Enter(GameState.RegenLevel);

    /// <summary>The new board stands: play goes on.</summary>
    public void Regenerated()
    {
        if (IsRegenerating)
            Enter(GameState.Playing);
    }

    /// <summary>The pause menu has opened over the level in play.</summary>
    public void Pause()
    {
        if (IsPlaying)
            Enter(GameState.Pause);
    }

    /// <summary>A menu other than "Play" closed over the paused level: it stays held until "Play".</summary>
    public void MenuClosed()
    {
        if (State == GameState.Pause && SceneManager.ActiveSceneName == ObjectNames.GameScene)
            Enter(GameState.WaitAfterClose);
    }

    /// <summary>"Play" on the pause menu; only a paused level is resumed, any other state goes on as it is.</summary>
    public void Resume()
    {
        if (IsPaused)
            Enter(GameState.Playing);
    }

    /// <summary>"Back to the map" on the pause menu gives the paused level up; a level whose end has come meanwhile
    /// keeps it.</summary>
    public void BackToMap()
    {
        if (State != GameState.Pause)
            return;
        Time.TimeScale = 1f;
        Enter(GameState.GameOver);
    }

    /// <summary>The limit is used up with a goal open: the continue offer.</summary>
    public void OfferContinue() => Enter(GameState.PreFailed);

    /// <summary>The level is lost: the failure panel.</summary>
    public void Fail() => Enter(GameState.GameOver);

    /// <summary>Every goal is done: the bonus phase before the result.</summary>
    public void StartBonus() => Enter(GameState.PreWinAnimations);

    /// <summary>The bonus phase has played out: the result.</summary>
    public void Win()
    {
        if (IsBonusPhase)
            Enter(GameState.Win);
    }

    /// <summary>Stores the new state, lets the advert events count it, then runs its entry actions. Re-entrant: an
    /// entry action may move on to another state at once.</summary>
    public void Enter(GameState state)
    {
        // the bonus phase belongs to its state: once the level has left it, nothing of it may carry on
        if (IsBonusPhase && state != GameState.PreWinAnimations)
            _level.StopBonusPhase();
        _state.Value = state;
        InitScript.Instance?.CheckAdsEvents((int)state);
        _level.Attempt.Enter(state, _level);
        switch (state)
        {
            case GameState.Map:
                EnterMap();
                break;
            case GameState.PrepareGame:
                Time.TimeScale = 1f;
                PassLevelCounter++;
                _level.PlayMusic(1);
                _level.PrepareLevel();
                break;
            case GameState.Playing:
                Time.TimeScale = 1f;
                AI.THIS?.CheckPossibleCombines();
                break;
            case GameState.GameOver:
                LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuFailed);
                LevelManager.RaiseLose();
                break;
            case GameState.Pause:
                Time.TimeScale = 0f;
                break;
            case GameState.PreWinAnimations:
                Time.TimeScale = 3f;
                _level.StartBonusPhase();
                break;
            case GameState.Win:
                _level.EnterWin();
                break;
            case GameState.WaitForPopup:
                _level.StartLevelBoard();
                LevelManager.RaiseLevelLoaded();
                break;
            case GameState.PreFailed:
                LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.PreFailed);
                break;
        }
    }

    private void EnterMap()
    {
        if (LevelTrial.Current is { } trial)
        {
            // a level on trial starts at once, and at its end goes back to where it was tried from
            if (trial.Begun)
            {
                trial.Return();
                return;
            }
            trial.Begin();
            Prepare();
            return;
        }
        if (Preferences.GetInt(PrefKeys.OpenLevelTest) > 0)
        {
            // the level editor's shortcut: straight into the stored level. It is cleared first, so a level that
            // cannot load comes back here once and shows the map, this run and every later one
            Preferences.SetInt(PrefKeys.OpenLevelTest, 0);
            SavePolicy.Save(SaveReason.Progress);
            Prepare();
            return;
        }
        _level.PlayMusic(0);
        _level.EnableMap(true);
        LevelManager.RaiseMapState();
    }
}
