using System.Numerics;
using Brightmatch.Platform;
using UiText = Brightmatch.Platform.Text;

namespace Brightmatch.Desktop.Rendering;

/// <summary>
/// Turns the canvases (in sorting order) and their graphics (in hierarchy order) into draw commands. Canvases with a
/// negative sorting order are backgrounds: they are drawn before the world layer, the rest after it. Graphics wholly
/// outside the window are left out.
/// </summary>
internal sealed class CanvasCollector
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Graphic> _graphics = [];

    /// <summary>Takes this frame's canvases in draw order; call once a frame before <see cref="Collect"/>.</summary>
    public void Begin() => Canvas.GetCanvasesInDrawOrder(_canvases);

    public void Collect(DrawList into, bool background)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var canvas in _canvases)
        {
            if (canvas.SortingOrder < 0 != background)
                continue;
            var scale = canvas.ScaleFactor;
            _graphics.Clear();
            canvas.CollectGraphics(_graphics);
            foreach (var graphic in _graphics)
            {
                graphic.RectTransform.GetCanvasCorners(corners);
                var tint = graphic.EffectiveColor;
                if (IsOutside(canvas, graphic is UiText, corners) || ScreenCull.IsInvisible(tint))
                    continue;
                var lowerLeft = canvas.CanvasToScreen(corners[0]);
                var upperLeft = canvas.CanvasToScreen(corners[1]);
                var lowerRight = canvas.CanvasToScreen(corners[3]);
                var across = lowerRight - lowerLeft;
                ref var cmd = ref into.Add();
                cmd.Center = (upperLeft + lowerRight) / 2f;
                cmd.Size = new Vector2(across.Length(), (lowerLeft - upperLeft).Length());
                cmd.Rotation = MathF.Atan2(across.Y, across.X) * Mathf.Rad2Deg;
                cmd.Tint = tint;
                switch (graphic)
                {
                    case Image image:
                        Describe(ref cmd, image);
                        break;
                    case UiText text:
                        Describe(ref cmd, text, scale * MathF.Abs(graphic.Transform.LossyScale.Y));
                        break;
                    default:
                        into.RemoveLast();
                        break;
                }
            }
        }
    }

    private static bool IsOutside(Canvas canvas, bool text, ReadOnlySpan<Vector2> corners)
    {
        var min = canvas.CanvasToScreen(corners[0]);
        var max = min;
        for (var i = 1; i < 4; i++)
        {
            var p = canvas.CanvasToScreen(corners[i]);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // a text may run past its box: give it as much again on every side
        var margin = text ? max - min : Vector2.Zero;
        return ScreenCull.IsOutside((min + max) / 2f, max - min + 2f * margin, 0f);
    }

    private static void Describe(ref DrawCommand cmd, Image image)
    {
        cmd.Kind = DrawKind.Sprite;
        // an image without a picture is a plain rectangle of its colour
        cmd.Sprite = image.Sprite ?? "white";
        cmd.Sliced = image.Sliced;
        cmd.PreserveAspect = image.PreserveAspect;
        if (image.FillAmount < 1f)
        {
            cmd.FillAmount = image.FillAmount;
            cmd.Fill = image.FillMethod switch
            {
                FillMethod.Vertical => FillKind.Vertical,
                FillMethod.Radial360 => FillKind.Radial,
                _ => FillKind.Horizontal,
            };
        }
    }

    private static void Describe(ref DrawCommand cmd, UiText text, float scale)
    {
        cmd.Kind = DrawKind.Text;
        cmd.Text = text.Value;
        cmd.WordWrap = text.WordWrap;
        cmd.FontSize = text.FontSize * scale;
        if (text.OutlineColor is { } outline)
        {
            cmd.Outline = outline;
            cmd.OutlineWidth = MathF.Max(1f, text.OutlineWidth * scale);
        }
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        cmd.Align = new Vector2(column * 0.5f, row * 0.5f);
    }
}
