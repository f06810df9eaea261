using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const string OpenLevelTestKey = "OpenLevelTest";

    protected internal override void Start()
    {
        CreateExplosionPool();
        AutomationHooks.HintMove = static () => AI.THIS?.HintMove();
        StartTestLevel();
    }

    /// <summary>The level editor's shortcut: with "OpenLevelTest" above 0 the level of "OpenLevel" goes straight onto
    /// the board, and the shortcut is used up.</summary>
    private void StartTestLevel()
    {
        if (PlayerPrefs.GetInt(OpenLevelTestKey) <= 0)
            return;
        PlayerPrefs.SetInt(OpenLevelTestKey, 0);
        PlayerPrefs.Save();
        LoadLevel();
        if (!levelLoaded)
            return;
        gameStatus = GameState.WaitForPopup;
        CreateBoard();
        DrawBoardOutline();
        ReGenLevel();
    }

    partial void CheckPossibleCombines() => AI.THIS?.CheckPossibleCombines();
}
