using Brightmatch.Platform;
using Raylib_cs;

namespace Brightmatch.Desktop.Host;

/// <summary>In a window driven by a script: pointer and keys from the script, size and close from the window.</summary>
internal sealed class ScriptInput(HeadlessInput script) : IInputBackend
{
    public void Poll(RawInput into)
    {
        script.ScreenWidth = Raylib.GetScreenWidth();
        script.ScreenHeight = Raylib.GetScreenHeight();
        // a virtual screen has no window manager to give focus; a script never pauses the game
        script.HasFocus = true;
        script.CloseRequested = Raylib.WindowShouldClose();
        script.FullScreen = WindowPlacement.IsFullScreen();
        script.Poll(into);
    }
}
