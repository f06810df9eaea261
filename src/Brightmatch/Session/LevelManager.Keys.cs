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
        // the back key that closes a menu does nothing more: it was pressed over that menu
        if (Input.GetKeyDown(KeyCode.Escape))
            _backKeyOverMenu = MenuShown();
        if (!Input.GetKeyUp(KeyCode.Escape) || _backKeyOverMenu)
            return;
        if (CanPause)
            ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause);
        else if (gameStatus == GameState.Map)
            Application.Quit();
    }

    private bool _backKeyOverMenu;

    private static bool MenuShown() =>
        GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Children.Any(static menu => menu.GameObject.ActiveSelf) == true;
}
