using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Building blocks for the content's UI: one place that knows the house look of panels, buttons and labels.</summary>
public static class UiKit
{
    public static readonly Color PanelText = Color.FromHex("#5A3A22");
    public static readonly Color Outline = Color.FromHex("#2A1840");
    public static readonly Color Backdrop = new(0.05f, 0.03f, 0.12f, 0.6f);

    /// <summary>A plain UI object placed at an anchor of its parent.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var go = GameObject.CreateUI(name, parent);
        return go.RectTransform!.Place(anchor, size, offset);
    }

    public static Image Image(string name, Transform parent, string sprite, Vector2 anchor, Vector2 size, Vector2 offset = default, bool sliced = false)
    {
        var rect = Node(name, parent, anchor, size, offset);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Sliced = sliced;
        return image;
    }

    /// <summary>A full-size image behind everything of its parent (backdrops, backgrounds).</summary>
    public static Image Fill(string name, Transform parent, string sprite, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    public static Text Label(string name, Transform parent, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset = default,
        Color? color = null, bool outlined = true)
    {
        var rect = Node(name, parent, anchor, box, offset);
        var label = rect.GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = size;
        label.Color = color ?? Color.White;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        if (outlined)
        {
            label.OutlineColor = Outline;
            label.OutlineWidth = 2f;
        }
        return label;
    }

    /// <summary>A pill button with a label; <paramref name="sprite"/> picks its colour ("button_green", "button_orange").</summary>
    public static Button Button(string name, Transform parent, string sprite, string label, Vector2 anchor, Vector2 size, Vector2 offset, Action onClick)
    {
        var image = Image(name, parent, sprite, anchor, size, offset, sliced: true);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (label.Length > 0)
            Label("Text", image.Transform, label, size.Y * 0.42f, new Vector2(0.5f, 0.5f), size, new Vector2(0, 4));
        return button;
    }

    /// <summary>A round icon button (close, settings, pause).</summary>
    public static Button IconButton(string name, Transform parent, string sprite, Vector2 anchor, float size, Vector2 offset, Action onClick)
    {
        var image = Image(name, parent, sprite, anchor, new Vector2(size, size), offset);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }
}
