using Brightmatch.Session;

// LevelManager's partials keep the class's one namespace wherever their file lives: a partial class cannot span two
namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Raised on entering the map state; the camera fitting listens.</summary>
    public static event GameStateEvents? OnMapState;

    /// <summary>Raised as the last step of preparing a level; the camera fitting listens.</summary>
    public static event GameStateEvents? OnEnterGame;

    /// <summary>Raised twice by every board (re)generation: before and after its fill starts.</summary>
    public static event GameStateEvents? OnLevelLoaded;

    /// <summary>Raised when a level is chosen on the map.</summary>
    public static event GameStateEvents? OnMenuPlay;

    /// <summary>Raised on every pointer press while the level is played, before the press is handled.</summary>
    public static event GameStateEvents? OnStartPlay;

    /// <summary>Raised on entering <see cref="GameState.Win"/>, before the result is stored.</summary>
    public static event GameStateEvents? OnMenuComplete;

    /// <summary>Raised as the last step of entering <see cref="GameState.Win"/>.</summary>
    public static event GameStateEvents? OnWin;

    /// <summary>Raised on entering <see cref="GameState.GameOver"/>, after the failure panel is shown.</summary>
    public static event GameStateEvents? OnLose;

    /// <summary>The attempt in play, as the analytics report it.</summary>
    public readonly LevelAttempt Attempt = new();

    public void MenuPlayEvent() => OnMenuPlay?.Invoke();

    internal static void RaiseMapState() => OnMapState?.Invoke();

    internal static void RaiseEnterGame() => OnEnterGame?.Invoke();

    internal static void RaiseLevelLoaded() => OnLevelLoaded?.Invoke();

    internal static void RaiseLose() => OnLose?.Invoke();

    internal static void ResetEvents()
    {
        OnMapState = null;
        OnEnterGame = null;
        OnLevelLoaded = null;
        OnMenuPlay = null;
        OnStartPlay = null;
        OnMenuComplete = null;
        OnWin = null;
        OnLose = null;
    }
}
