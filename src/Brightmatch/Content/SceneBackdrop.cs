using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The camera and the indigo-to-violet background every scene stands on (a background canvas, drawn behind the world).</summary>
public static class SceneBackdrop
{
    public static Camera Build(float orthographicSize = 6.4f)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        var background = Canvas.Create("CanvasBackground", sortingOrder: -100).Transform;
        UiKit.Fill("Gradient", background, "bg_gradient", Color.White).RaycastTarget = false;
        return camera;
    }
}
