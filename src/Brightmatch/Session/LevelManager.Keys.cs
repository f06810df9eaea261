using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    private bool _backKeyOverMenu;

    /// <summary>The session's keys: the testers' W (win now) and L (one move or second left), the pause key (a
    /// gamepad's Start) and the back key.</summary>
    private void SessionKeys()
    {
        if (DevKeys.Enabled && Input.GetKeyDown(KeyCode.W))
            Session.StartBonus();
        if (DevKeys.Enabled && Input.GetKeyDown(KeyCode.L))
            Limit = 1;
        var global = GameObject.Find(ObjectNames.CanvasGlobal)?.Transform;
        if (Input.GetKeyDown(KeyCode.Pause))
            TogglePause(global);
        // the back key that closes a menu does nothing more: it was pressed over that menu
        if (Input.GetKeyDown(KeyCode.Escape))
            _backKeyOverMenu = OtherMenuShown(global);
        if (!Input.GetKeyUp(KeyCode.Escape) || _backKeyOverMenu)
            return;
        // an armed boost is put down first: the back key cancels what the player was about to do
        if (ArmedBoost != Progress.BoostType.None)
            Boosts.Disarm();
        else if (!TogglePause(global) && Session.IsOnMap)
            AskBeforeQuitting(global);
    }

    /// <summary>Opens the pause menu over a level in play, or closes it again; false when neither can be done now.</summary>
    private bool TogglePause(Transform? global)
    {
        if (CanPause)
            ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause);
        else if (Session.State == GameState.Pause && global?.Find(ObjectNames.MenuPause) is { GameObject.ActiveSelf: true } pause)
            pause.GameObject.GetComponent<AnimationManager>()?.Play();
        else
            return false;
        return true;
    }

    /// <summary>The back key on the map opens "Leave the game?"; a second press closes it again.</summary>
    private static void AskBeforeQuitting(Transform? global) => QuitQuestion.Toggle(global?.Find(ObjectNames.QuitConfirm));

    /// <summary>A menu is open that the back key closes by itself (the pause menu and the quit question are the
    /// session's own).</summary>
    private static bool OtherMenuShown(Transform? global) =>
        global?.Children.Any(static menu => menu.GameObject.ActiveSelf && menu.GameObject.Name is not (ObjectNames.MenuPause or ObjectNames.QuitConfirm)) == true;
}
