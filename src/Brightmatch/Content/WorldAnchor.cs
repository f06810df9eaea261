using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// Keeps a UI element over a point of the world (the numbers on the map's level buttons), scaled with the camera's
/// zoom: at <see cref="UnitsPerWorldUnit"/> canvas units per world unit the element has scale 1.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    public const float UnitsPerWorldUnit = 100f;

    public Transform? Target;

    protected override void LateUpdate()
    {
        if (Target is null || Camera.Main is not { } camera || GameObject.RectTransform is not { } rect
            || GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var screen = camera.WorldToScreenPoint(Target.Position);
        var scale = canvas.ScaleFactor;
        var onCanvas = new Vector2(screen.X / scale, (Screen.Height - screen.Y) / scale);
        // anchored at the canvas's lower-left corner, the anchored position is the canvas point itself
        rect.Place(Vector2.Zero, rect.SizeDelta, onCanvas);
        var zoom = Screen.Height / (2f * camera.OrthographicSize) / scale / UnitsPerWorldUnit;
        Transform.LocalScale = new Vector3(zoom, zoom, 1f);
    }
}
