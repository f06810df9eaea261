using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The camera and the indigo-to-violet background every scene stands on.</summary>
public static class SceneBackdrop
{
    /// <summary>The camera with the background on a canvas behind all UI (scenes without a world).</summary>
    public static Camera Build(float orthographicSize = 6.4f)
    {
        var camera = CreateCamera(orthographicSize);
        var background = Canvas.Create("CanvasBackground", sortingOrder: -100).Transform;
        UiKit.Fill("Gradient", background, "bg_gradient", Color.White).RaycastTarget = false;
        return camera;
    }

    /// <summary>The camera with the background in the world, behind every sprite and following the view (scenes with a world:
    /// a canvas would cover the world).</summary>
    public static Camera BuildForWorld(float orthographicSize)
    {
        var camera = CreateCamera(orthographicSize);
        var background = WorldKit.Sprite("Background", camera.Transform, "bg_gradient", Vector2.Zero, Vector2.One, -1000);
        background.GameObject.AddComponent<ViewFill>();
        return camera;
    }

    private static Camera CreateCamera(float orthographicSize)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        return camera;
    }
}
