using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>Where the pointer is, for the UI's pointer handlers.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position in canvas units, origin at the bottom left.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 ScreenPosition { get; init; }

    /// <summary>Where the pointer was pressed, in canvas units.</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>Movement since the previous frame, in canvas units (drags).</summary>
    public Vector2 Delta { get; init; }

    /// <summary>The object the hit test found under the pointer (the graphic's object), if any.</summary>
    public GameObject? Hit { get; init; }
}
