using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The camera and the indigo-to-violet background every scene stands on (a background canvas, drawn behind the world).</summary>
public static class SceneBackdrop
{
    public const string CanvasName = "CanvasBackground";

    // large soft lights that drift slowly over the gradient: where they start, where they wander to, how long it takes
    private static readonly (Vector2 From, Vector2 To, float Seconds, string Tint)[] Lights =
    [
        (new(-220f, 380f), new(-120f, 260f), 17f, "#6C5CE7"),
        (new(230f, 20f), new(140f, 140f), 21f, "#A55EEA"),
        (new(-150f, -420f), new(-40f, -330f), 19f, "#FF7EB6"),
    ];

    public static Camera Build(float orthographicSize = 6.4f)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = orthographicSize;
        var background = Canvas.Create(CanvasName, sortingOrder: -100).Transform;
        UiKit.Fill("Gradient", background, "bg_gradient", Color.White).RaycastTarget = false;
        foreach (var (from, to, seconds, tint) in Lights)
        {
            // anchored by the reference canvas's proportions, so a wide window spreads them across its width
            var anchor = new Vector2(0.5f, 0.5f) + from / Canvas.ReferenceResolution;
            var light = UiKit.Image("Light", background, "glow", anchor, new Vector2(620f, 620f));
            light.Color = Color.FromHex(tint).WithAlpha(0.16f);
            light.RaycastTarget = false;
            Tween.AnchorPos(light.RectTransform, to - from, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTime(TweenTime.Decor);
        }
        return camera;
    }
}
