using System.Numerics;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// The sums of a high-DPI window. Raylib keeps the window's size, the pointer and all drawing in window units and
/// scales them to the screen's pixels itself; the game only rasterises its text at the screen's own density (so a
/// label is sharp on a 2× screen) and opens a window that fits the monitor.
/// </summary>
public static class DisplayScale
{
    /// <summary>Room left on the monitor for the window's title bar and the desktop's panels.</summary>
    public const int MonitorMargin = 64;

    private const float MaxDensity = 4f;

    /// <summary>Screen pixels per window unit from the window's content scale: 1 on an ordinary screen, 2 on a
    /// "retina" one; a scale the system cannot tell (0, NaN) counts as 1.</summary>
    public static float Density(Vector2 contentScale)
    {
        var density = MathF.Max(contentScale.X, contentScale.Y);
        return float.IsFinite(density) && density >= 1f ? MathF.Min(density, MaxDensity) : 1f;
    }

    /// <summary>The monitor's size in window units: macOS reports points already, the others pixels.</summary>
    public static (int Width, int Height) MonitorInWindowUnits((int Width, int Height) reported, float density, bool reportsPoints) =>
        reportsPoints ? reported : ((int)(reported.Width / density), (int)(reported.Height / density));

    /// <summary>The window's opening size: as asked, or shrunk with its shape kept until it fits the monitor with
    /// <see cref="MonitorMargin"/> to spare. A monitor the system cannot measure (0) leaves the size alone.</summary>
    public static (int Width, int Height) FitWindow((int Width, int Height) wanted, (int Width, int Height) monitor, int minimumSide)
    {
        if (monitor.Width <= 0 || monitor.Height <= 0)
            return wanted;
        var room = (Width: monitor.Width - MonitorMargin, Height: monitor.Height - MonitorMargin);
        var shrink = MathF.Min(1f, MathF.Min((float)room.Width / wanted.Width, (float)room.Height / wanted.Height));
        if (shrink >= 1f)
            return wanted;
        var width = Math.Max(minimumSide, (int)MathF.Floor(wanted.Width * shrink));
        var height = Math.Max(minimumSide, (int)MathF.Floor(wanted.Height * shrink));
        return (width, height);
    }
}
