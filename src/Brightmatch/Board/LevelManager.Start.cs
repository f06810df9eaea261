using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const string OpenLevelTestKey = "OpenLevelTest";

    /// <summary>Half the view height of the camera on a level.</summary>
    public const float LevelCameraSize = 6.5f;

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
        ShowLevelView();
        gameStatus = GameState.WaitForPopup;
        CreateBoard();
        DrawBoardOutline();
        ReGenLevel();
    }

    /// <summary>The camera leaves the map for the board: level size, centred, no map drag; the map is hidden.</summary>
    private static void ShowLevelView()
    {
        if (Camera.Main is { } camera)
        {
            camera.OrthographicSize = LevelCameraSize;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            if (camera.GetComponent<MapCamera>() is { } drag)
                drag.Enabled = false;
        }
        GameObject.Find("LevelsMap")?.SetActive(false);
    }

    partial void CheckPossibleCombines() => AI.THIS?.CheckPossibleCombines();
}
