using System.Text.Json;
using Brightmatch.Platform;
using Raylib_cs;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// Where the window was and how big, and whether it covered its screen, kept in <c>window.json</c> of the data
/// folder from one run to the next. A place read back is clamped to a screen that exists now (a monitor unplugged
/// since), and never smaller than <see cref="MinimumWidth"/> × <see cref="MinimumHeight"/>.
/// </summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.json";

    /// <summary>The smallest window every screen's layout is made (and tested) to stay readable in.</summary>
    public const int MinimumWidth = 400;
    public const int MinimumHeight = 700;

    /// <summary>The stored placement, or null when there is none or it cannot be read (logged).</summary>
    public static WindowPlacement? Load(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        if (!File.Exists(path))
            return null;
        try
        {
            return JsonSerializer.Deserialize(DataFiles.ReadAll(path), WindowJsonContext.Default.WindowPlacement);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Debug.LogWarning($"window: '{path}' cannot be read ({e.Message}); the window opens at its usual size");
            return null;
        }
    }

    public void Save(string dataPath)
    {
        var path = Path.Combine(dataPath, FileName);
        try
        {
            DataFiles.WriteAtomic(path, JsonSerializer.SerializeToUtf8Bytes(this, WindowJsonContext.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"window: '{path}' cannot be written ({e.Message})");
        }
    }

    /// <summary>
    /// This placement on the screens there are (each a rectangle of the desktop): at least the minimum size, at most
    /// its screen's; a window whose centre is on no screen goes to the middle of the first.
    /// </summary>
    public WindowPlacement ClampTo(IReadOnlyList<(int X, int Y, int Width, int Height)> screens)
    {
        if (screens.Count == 0)
            return this with { Width = Math.Max(Width, MinimumWidth), Height = Math.Max(Height, MinimumHeight) };
        var (cx, cy) = (X + Width / 2, Y + Height / 2);
        var screen = screens.FirstOrDefault(s => cx >= s.X && cx < s.X + s.Width && cy >= s.Y && cy < s.Y + s.Height);
        var onScreen = screen != default;
        if (!onScreen)
            screen = screens[0];
        var width = Math.Clamp(Width, Math.Min(MinimumWidth, screen.Width), screen.Width);
        var height = Math.Clamp(Height, Math.Min(MinimumHeight, screen.Height), screen.Height);
        var (x, y) = onScreen
            ? (Math.Clamp(X, screen.X, screen.X + screen.Width - width), Math.Clamp(Y, screen.Y, screen.Y + screen.Height - height))
            : (screen.X + (screen.Width - width) / 2, screen.Y + (screen.Height - height) / 2);
        return new WindowPlacement(x, y, width, height, FullScreen);
    }

    /// <summary>The window covers its screen, either way Raylib makes it do so.</summary>
    public static bool IsFullScreen() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>The monitors as rectangles of the desktop.</summary>
    public static List<(int X, int Y, int Width, int Height)> Screens()
    {
        var screens = new List<(int, int, int, int)>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }

    /// <summary>Where the window is now (its windowed size and place; full screen as a flag).</summary>
    public static WindowPlacement Current(bool fullScreen)
    {
        var at = Raylib.GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullScreen);
    }
}
