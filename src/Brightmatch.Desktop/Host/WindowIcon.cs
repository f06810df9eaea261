using Brightmatch.Desktop.Art;
using Raylib_cs;

namespace Brightmatch.Desktop.Host;

/// <summary>The window's icon, painted by the game's art at start (macOS takes the bundle's .icns instead).</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Set()
    {
        if (OperatingSystem.IsMacOS())
            return;
        CanvasImage.Use(AppIconPainter.Picture(Size), image =>
        {
            // Raylib hands the pixels to the window system, which copies them
            Raylib.SetWindowIcon(image);
            return true;
        });
    }
}
