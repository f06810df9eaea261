using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>The session's keys, after the board's own per-frame input: the test shortcuts W (win now) and L (one
    /// move or second left), and the back key.</summary>
    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(KeyCode.W))
            gameStatus = GameState.PreWinAnimations;
        if (Input.GetKeyDown(KeyCode.L))
            Limit = 1;
        if (!Input.GetKeyUp(KeyCode.Escape))
            return;
        if (gameStatus == GameState.Playing)
            ShowPanel(GlobalCanvas, "MenuPause");
        else if (gameStatus == GameState.Map)
            Application.Quit();
    }
}
