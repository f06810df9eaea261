namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Raised on entering the map state; the camera fitting listens.</summary>
    public static event GameStateEvents? OnMapState;

    /// <summary>Raised as the last step of preparing a level; the camera fitting listens.</summary>
    public static event GameStateEvents? OnEnterGame;

    /// <summary>Raised when a level is chosen on the map.</summary>
    public static event GameStateEvents? OnMenuPlay;

    public void MenuPlayEvent() => OnMenuPlay?.Invoke();

    // the session's entry actions of Map and PrepareGame raise these
    internal static void RaiseMapState() => OnMapState?.Invoke();

    internal static void RaiseEnterGame() => OnEnterGame?.Invoke();

    internal static void ResetMapEvents()
    {
        OnMapState = null;
        OnEnterGame = null;
        OnMenuPlay = null;
    }
}
