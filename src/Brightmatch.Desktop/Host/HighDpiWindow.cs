/*
 * Compares the opened size with the room on the window's current monitor and resizes only if the
 * fitted size differs. It needs an open window, because the monitor and its scale are asked of
 * Raylib.
 */
using Brightmatch.Platform;
using Raylib_cs;

namespace Brightmatch.Desktop.Host;

/// <summary>Shrinks a just-opened window that its monitor cannot show whole (a tall window on a scaled laptop screen).</summary>
internal static class HighDpiWindow
{
    public static void FitToMonitor((int Width, int Height) opened)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var density = DisplayScale.Density(Raylib.GetWindowScaleDPI());
        // The monitor's size is converted first so that room and opened are in the same units when
        // compared.
        var room = DisplayScale.MonitorInWindowUnits((Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)), density, OperatingSystem.IsMacOS());
        var fitted = DisplayScale.FitWindow(opened, room, HostOptions.MinimumSide);
        if (fitted != opened)
        {
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Debug.Log($"window: {opened.Width} × {opened.Height} does not fit the monitor ({room.Width} × {room.Height}); opened at {fitted.Width} × {fitted.Height}");
        }
        if (density > 1f)
            Debug.Log($"window: {density:0.##} screen pixels a unit");
    }
}
