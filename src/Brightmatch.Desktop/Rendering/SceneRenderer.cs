using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>At the engine's render point: turns the scene graph into this frame's draw list.</summary>
internal sealed class SceneRenderer(DrawList list) : IRenderer
{
    private static readonly Color Backdrop = Color.FromHex("#1E1A4A");
    public const string FocusRingSprite = "focus_ring";
    /// <summary>How far the ring stands out from the focused button, in window pixels.</summary>
    public const float FocusRingMargin = 10f;

    private readonly WorldCollector _world = new();
    private readonly CanvasCollector _canvases = new();

    /// <summary>False for frames nobody will see (a simulated clock draws only what a screenshot needs).</summary>
    public bool Collecting { get; set; } = true;

    public void Render(Engine engine)
    {
        if (!Collecting)
            return;
        list.Clear();
        list.Background = Backdrop;
        _canvases.Begin();
        _canvases.Collect(list, background: true);
        list.BackgroundCount = list.Count;
        _world.Collect(engine, list);
        _canvases.Collect(list, background: false);
        AddFocusRing(list);
    }

    /// <summary>A bright ring around the button the keyboard has focused, over everything.</summary>
    private static void AddFocusRing(DrawList list)
    {
        if (KeyboardFocus.Focused is not { } button || button.GameObject.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas)
            return;
        Span<Vector2> corners = stackalloc Vector2[4];
        button.GameObject.RectTransform!.GetCanvasCorners(corners);
        var upperLeft = canvas.CanvasToScreen(corners[1]);
        var lowerRight = canvas.CanvasToScreen(corners[3]);
        ref var ring = ref list.Add();
        ring.Kind = DrawKind.Sprite;
        ring.Sprite = FocusRingSprite;
        ring.Sliced = true;
        ring.Tint = Color.White;
        ring.Center = (upperLeft + lowerRight) / 2f;
        ring.Size = Vector2.Abs(lowerRight - upperLeft) + new Vector2(FocusRingMargin * 2f);
    }
}
