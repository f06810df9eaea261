using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>
/// A level in play pauses when the window loses the focus or is minimised, so the player comes back to the pause
/// menu instead of a clock that ran on. A level that cannot pause at that moment (a cascade still falling) pauses
/// as soon as it can, if the window is still away.
/// </summary>
public sealed class FocusPause : Behaviour
{
    public bool pauseWanted;

    protected override void OnApplicationFocus(bool focused) => pauseWanted = !focused;

    protected override void Update()
    {
        if (!pauseWanted || LevelManager.THIS is not { } level)
            return;
        if (level.gameStatus != GameState.Playing)
        {
            pauseWanted = false;
            return;
        }
        if (!level.CanPause)
            return;
        pauseWanted = false;
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause);
    }
}
