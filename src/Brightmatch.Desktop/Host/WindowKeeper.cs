using Brightmatch.Platform;
using Raylib_cs;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// The window's size, place and full screen across runs and within one: the stored placement opens the window
/// (<c>--size</c> wins over its size), F11 and the settings' switch change full screen, and the last windowed
/// placement is stored when the game ends.
/// </summary>
internal sealed class WindowKeeper
{
    private readonly string _dataPath;
    private readonly WindowPlacement? _stored;
    private WindowPlacement? _windowed;

    public WindowKeeper(string dataPath)
    {
        _dataPath = dataPath;
        _stored = WindowPlacement.Load(dataPath);
    }

    /// <summary>The size to open the window at: the stored one, or the given one; never below the minimum.</summary>
    public (int Width, int Height) OpeningSize((int Width, int Height) given, bool sizeGiven)
    {
        var (width, height) = _stored is { } stored && !sizeGiven ? (stored.Width, stored.Height) : given;
        return (Math.Max(width, WindowPlacement.MinimumWidth), Math.Max(height, WindowPlacement.MinimumHeight));
    }

    /// <summary>Right after the window opened: its minimum size, and the stored place and full screen.</summary>
    public void Opened(bool sizeGiven)
    {
        Raylib.SetWindowMinSize(WindowPlacement.MinimumWidth, WindowPlacement.MinimumHeight);
        if (_stored is not { } stored)
            return;
        var placed = stored.ClampTo(WindowPlacement.Screens());
        if (!sizeGiven)
            Raylib.SetWindowSize(placed.Width, placed.Height);
        Raylib.SetWindowPosition(placed.X, placed.Y);
        if (placed.FullScreen)
            Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>After each frame: F11 (outside scripts) and the game's request switch full screen; the windowed
    /// placement is noted while there is one.</summary>
    public void AfterFrame(Engine engine, bool f11)
    {
        var fullScreen = WindowPlacement.IsFullScreen();
        var wanted = engine.TakeFullScreenRequest() ?? (f11 ? !fullScreen : fullScreen);
        if (wanted != fullScreen)
            Raylib.ToggleBorderlessWindowed();
        else if (!fullScreen)
            _windowed = WindowPlacement.Current(fullScreen: false);
    }

    /// <summary>Stores the placement to open with next time (before the window closes).</summary>
    public void Save()
    {
        var fullScreen = WindowPlacement.IsFullScreen();
        var placement = (fullScreen ? _windowed ?? _stored : WindowPlacement.Current(false)) ?? WindowPlacement.Current(false);
        (placement with { FullScreen = fullScreen }).Save(_dataPath);
    }
}
