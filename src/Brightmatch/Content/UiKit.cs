using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>Building blocks for the content's UI: one place that knows the house look of panels, buttons and labels.</summary>
public static class UiKit
{
    public static readonly Color PanelText = Color.FromHex("#5A3A22");
    public static readonly Color Outline = Color.FromHex("#2A1840");
    public static readonly Color Backdrop = new(0.05f, 0.03f, 0.12f, 0.6f);

    /// <summary>A plain UI object placed in its parent.</summary>
    public static RectTransform Node(string name, Transform parent, UiBox box)
    {
        var go = GameObject.CreateUI(name, parent);
        return go.RectTransform!.Place(box.Anchor, box.Size, box.Offset);
    }

    public static Image Image(string name, Transform parent, string sprite, UiBox box, bool sliced = false)
    {
        var rect = Node(name, parent, box);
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

    public static Text Label(string name, Transform parent, string text, float size, UiBox box, Color? color = null, bool outlined = true)
    {
        var rect = Node(name, parent, box);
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

    /// <summary>A label showing the table's text <paramref name="key"/> in the current language, rewritten when it changes.</summary>
    public static Text Caption(string name, Transform parent, string key, float size, UiBox box, Color? color = null, bool outlined = true)
    {
        var label = Label(name, parent, "", size, box, color, outlined);
        label.GameObject.AddComponent<TextLabel>().Show(key);
        return label;
    }

    /// <summary>A pill button with a label (a text key, or none); <paramref name="sprite"/> picks its colour ("button_green", "button_orange").</summary>
    public static Button Button(string name, Transform parent, string sprite, string label, UiBox box, Action onClick)
    {
        var image = Image(name, parent, sprite, box, sliced: true);
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (label.Length > 0)
            Caption("Text", image.Transform, label, box.Size.Y * 0.42f, UiBox.At(0.5f, 0.5f).Sized(box.Size).OffsetBy(0f, 4f));
        return button;
    }

    /// <summary>A pill button whose label is written as given, not looked up as a text key: the level editor's tools,
    /// which speak the level designers' English only.</summary>
    public static Button LiteralButton(string name, Transform parent, string sprite, string text, UiBox box, Action onClick)
    {
        var button = Button(name, parent, sprite, "", box, onClick);
        Label("Text", button.Transform, text, box.Size.Y * 0.42f, UiBox.At(0.5f, 0.5f).Sized(box.Size).OffsetBy(0f, 4f));
        return button;
    }

    /// <summary>A button's action that is heard: the click, then the action (for panels whose behaviour plays none).</summary>
    public static Action Clicked(Action action) => () =>
    {
        SoundBank.Play(AnimationManager.ClickSound);
        action();
    };

    /// <summary>A round icon button (close, settings, pause).</summary>
    public static Button IconButton(string name, Transform parent, string sprite, Vector2 anchor, float size, Vector2 offset, Action onClick)
    {
        var image = Image(name, parent, sprite, UiBox.At(anchor).Sized(size, size).OffsetBy(offset));
        var button = image.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// A modal panel under <paramref name="parent"/>: a full-screen dim backdrop that takes the pointer, a cream box
    /// "Image" with a drop shadow, a header ribbon with the title and a round close button; it pops in when shown.
    /// The root starts hidden.
    /// </summary>
    public static ModalPanel Panel(string name, Transform parent, string title, Vector2 size, Action onClose)
    {
        var frame = Frame(name, parent, title, size, onClose);
        var animation = frame.Root.AddComponent<PopInPanel>();
        animation.Box = frame.Box;
        animation.Backdrop = frame.Backdrop;
        animation.BackdropAlpha = Backdrop.A;
        return new ModalPanel(frame.Root, frame.Box, frame.Title, animation);
    }

    /// <summary>The look of a modal panel without its show and hide: backdrop, box "Image", header ribbon with the
    /// title and, when <paramref name="onClose"/> is given, the close button. The root starts hidden.</summary>
    public static PanelFrame Frame(string name, Transform parent, string title, Vector2 size, Action? onClose)
    {
        var root = GameObject.CreateUI(name, parent);
        root.RectTransform!.Stretch();
        // hidden from the start, so that building it is not a showing
        root.SetActive(false);
        var backdrop = Fill("Backdrop", root.Transform, "white", Backdrop);
        var box = Node("Image", root.Transform, UiBox.At(0.5f, 0.5f).Sized(size));
        box.GameObject.AddComponent<CanvasGroup>();
        Image("Shadow", box, "panel_shadow", UiBox.At(0.5f, 0.5f).Sized(size + new Vector2(24f, 24f)).OffsetBy(0f, -6f), sliced: true)
            .RaycastTarget = false;
        Image("Bg", box, "panel", UiBox.At(0.5f, 0.5f).Sized(size), sliced: true);
        var header = Image("Header", box, "panel_header", UiBox.At(0.5f, 1f).Sized(size.X * 0.86f, 120f).OffsetBy(0f, -8f));
        header.RaycastTarget = false;
        var titleLabel = Caption("Title", header.Transform, title, 50f, UiBox.At(0.5f, 0.5f).Sized(size.X * 0.7f, 90f).OffsetBy(0f, 10f));
        if (onClose is not null)
            IconButton("Close", box, "button_close", new Vector2(1f, 1f), 92f, new Vector2(-22f, -22f), onClose);
        return new PanelFrame(root, box, titleLabel, backdrop);
    }

    /// <summary>A dark rounded counter on the HUD with an icon at its left end; returns its value label "Text".</summary>
    public static Text Counter(string name, Transform parent, string icon, Vector2 anchor, Vector2 offset, float width)
    {
        var pill = Image(name, parent, "pill", UiBox.At(anchor).Sized(width, 70f).OffsetBy(offset), sliced: true);
        pill.RaycastTarget = false;
        var iconImage = Image("Icon", pill.Transform, icon, UiBox.At(0f, 0.5f).Sized(86f, 86f).OffsetBy(18f, 2f));
        iconImage.RaycastTarget = false;
        iconImage.PreserveAspect = true;
        return Label("Text", pill.Transform, "", 40f, UiBox.At(0.5f, 0.5f).Sized(width - 90f, 64f).OffsetBy(30f, 2f));
    }
}
