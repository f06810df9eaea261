namespace Brightmatch.Platform;

/// <summary>Size of the window in pixels.</summary>
public static class Screen
{
    public static int Width => Engine.Current.InputState.ScreenWidth;
    public static int Height => Engine.Current.InputState.ScreenHeight;

    /// <summary>
    /// Whether the window covers its screen. Setting it asks the host to switch after this frame; the value read
    /// follows once the window has switched.
    /// </summary>
    public static bool FullScreen
    {
        get => Engine.Current.InputState.FullScreen;
        set => Engine.Current.FullScreenRequest = value;
    }
}
