using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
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
        var global = GameObject.Find(ObjectNames.CanvasGlobal)?.Transform;
        if (gameStatus == GameState.Playing)
            ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause);
        else if (gameStatus == GameState.Pause && global?.Find(ObjectNames.MenuPause) is { GameObject.ActiveSelf: true } pause)
            pause.GameObject.GetComponent<AnimationManager>()?.Play();
        else if (gameStatus == GameState.Map)
            AskBeforeQuitting(global);
    }

    /// <summary>The back key on the map opens "Leave the game?" (a second press closes it again), unless another
    /// panel is open, which the back key closes instead.</summary>
    private static void AskBeforeQuitting(Transform? global)
    {
        if (global?.Find(ObjectNames.QuitConfirm) is not { } confirm)
        {
            Application.Quit();
            return;
        }
        if (confirm.GameObject.ActiveSelf)
        {
            confirm.GameObject.GetComponent<PopInPanel>()?.Hide();
            return;
        }
        foreach (var child in global.Children)
        {
            var panel = child.GameObject;
            if (panel.ActiveSelf && (panel.GetComponent<PopInPanel>() is not null || panel.GetComponent<AnimationManager>() is not null))
                return;
        }
        confirm.GameObject.SetActive(true);
    }
}
