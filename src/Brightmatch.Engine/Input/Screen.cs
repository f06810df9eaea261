namespace Brightmatch.Platform;

/// <summary>Size of the window in pixels.</summary>
public static class Screen
{
    public static int Width => Engine.Current.InputState.ScreenWidth;
    public static int Height => Engine.Current.InputState.ScreenHeight;
}
