using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Automation;

/// <summary>Maps the 720 × 1280 reference coordinates (origin top left) and UI objects to window pixels.</summary>
internal static class UiSpace
{
    public static float Scale => MathF.Min(Screen.Width / 720f, Screen.Height / 1280f);

    public static Vector2 ReferenceToWindow(Vector2 reference) => reference * Scale;

    /// <summary>Centre of a named, active UI object in window pixels.</summary>
    public static Vector2? CentreOf(string path)
    {
        var go = GameObject.Find(path);
        if (go?.RectTransform is not { } rect)
            return null;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X * Scale, Screen.Height - centre.Y * Scale);
    }
}
