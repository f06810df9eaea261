using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>The session's keys: the testers' W (win now) and L (one move or second left), and the back key.</summary>
    private void SessionKeys()
    {
        if (DevKeys.Enabled && Input.GetKeyDown(KeyCode.W))
            gameStatus = GameState.PreWinAnimations;
        if (DevKeys.Enabled && Input.GetKeyDown(KeyCode.L))
            Limit = 1;
        if (!Input.GetKeyUp(KeyCode.Escape))
            return;
        if (gameStatus == GameState.Playing)
            ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause);
        else if (gameStatus == GameState.Map)
            Application.Quit();
    }
}
