using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests;

/// <summary>Taps and clicks as a player makes them: a press and a release over two frames.</summary>
public sealed partial class EngineFixture
{
    /// <summary>Presses and releases the pointer at window pixels over two frames.</summary>
    public void Click(Vector2 pixels)
    {
        Input.PressPointer(pixels);
        Step();
        Input.ReleasePointer();
        Step();
    }

    /// <summary>Clicks the centre of a world object (a level button) through the main camera.</summary>
    public void ClickWorld(Transform target)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("no camera");
        Click(camera.WorldToScreenPoint(target.Position));
    }

    /// <summary>Clicks the centre of a UI object.</summary>
    public void Tap(GameObject ui)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        ui.RectTransform!.GetCanvasCorners(corners);
        var canvas = ui.GetInParent<Canvas>().RootCanvas;
        Click(canvas.CanvasToScreen((corners[0] + corners[2]) / 2f));
    }
}
