/*
 * Builds the object trees of the full-window advert and the banner once, when AdNetworkHost.Create
 * asks for them. Both come back inactive, with their buttons already wired to the AdOverlay or
 * BannerStrip component on the root. BuildOverlay also hands the overlay the title, countdown and
 * progress fill, which AdOverlay rewrites while a showing runs. The small helpers below create one
 * object each and place it by anchor, size and offset; siblings made later lie over earlier ones,
 * so the order of calls matters.
 */
using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>Builds the simulated network's views from UI objects, in the game's panel style. The objects are named so
/// that scripts can reach them: "AdOverlay/Video/Card/Close", "AdOverlay/Video/Card/Install", "AdOverlay/Banner".</summary>
internal static class AdViews
{
    private static readonly Color PanelText = Color.FromHex("#5A3A22");
    private static readonly Color Outline = Color.FromHex("#2A1840");
    private static readonly Color Dim = new(0.03f, 0.02f, 0.08f, 0.9f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 CardSize = new(620f, 980f);
    /// <summary>
    /// Serves as both the track's width and the fill's full width, so a finished countdown fills
    /// the track exactly.
    /// </summary>
    private const float ProgressWidth = 500f;

    public static AdOverlay BuildOverlay(Transform parent)
    {
        var root = GameObject.CreateUI("Video", parent);
        root.RectTransform!.Stretch();
        // Stays hidden until AdOverlay.Open activates it; Close hides it again.
        root.SetActive(false);
        var overlay = root.AddComponent<AdOverlay>();
        // takes every press, so nothing under the advert hears the pointer
        var backdrop = Image("Backdrop", root.Transform, "white", Centre, Vector2.Zero);
        backdrop.RectTransform.Stretch();
        // At 0.9 alpha the game still shows faintly through.
        backdrop.Color = Dim;

        var card = Node("Card", root.Transform, Centre, CardSize, Vector2.Zero);
        // Made before the background so that it lies behind it; 24 units larger each way and
        // shifted by 6, it shows as a rim round the card.
        Image("Shadow", card, "panel_shadow", Centre, CardSize + new Vector2(24f, 24f), new Vector2(0f, -6f), sliced: true).RaycastTarget = false;
        Image("Bg", card, "panel", Centre, CardSize, Vector2.Zero, sliced: true);
        var header = Image("Header", card, "panel_header", new Vector2(0.5f, 1f), new Vector2(540f, 120f), new Vector2(0f, -8f));
        header.RaycastTarget = false;
        overlay.Title = Label("Title", header.Transform, "Advert", 44f, Centre, new Vector2(400f, 90f), new Vector2(0f, 10f), Color.White, outlined: true);
        Image("Picture", card, "ad_picture", new Vector2(0.5f, 1f), new Vector2(520f, 520f), new Vector2(0f, -395f)).RaycastTarget = false;
        Badge(card, new Vector2(0f, 1f), new Vector2(84f, 48f), new Vector2(100f, -165f));
        // From here the rows are anchored to the card's bottom edge by fixed offsets: product 292,
        // countdown 236, progress 180, install 85. A taller row needs its neighbours moved too.
        Label("Product", card, "Gemstone Valley", 46f, new Vector2(0.5f, 0f), new Vector2(560f, 60f), new Vector2(0f, 292f), PanelText, outlined: false);
        // Starts empty because Open refreshes the text before the first countdown frame.
        overlay.Countdown = Label("Countdown", card, "", 34f, new Vector2(0.5f, 0f), new Vector2(560f, 50f), new Vector2(0f, 236f), PanelText, outlined: false);
        var track = Image("Progress", card, "progress_bg", new Vector2(0.5f, 0f), new Vector2(ProgressWidth, 40f), new Vector2(0f, 180f), sliced: true);
        track.RaycastTarget = false;
        // Starts at zero width; AdOverlay.Refresh sets it to ProgressWidth times the progress, so
        // a quarter of the countdown gives 125.
        var fill = Image("Fill", track.Transform, "progress_fill", new Vector2(0f, 0.5f), new Vector2(0f, 40f), Vector2.Zero, sliced: true);
        fill.RaycastTarget = false;
        // With the pivot on the left edge, the fill grows rightwards from the track's start
        // instead of out from its middle.
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        overlay.ProgressFill = fill.RectTransform;
        overlay.ProgressWidth = ProgressWidth;
        // Only reports the click; the advert stays open and its countdown runs on.
        var install = Button("Install", card, "button_green", new Vector2(0.5f, 0f), new Vector2(320f, 100f), new Vector2(0f, 85f), overlay.Click);
        Label("Text", install.Transform, "Install", 42f, Centre, new Vector2(300f, 90f), new Vector2(0f, 4f), Color.White, outlined: true);
        // Works from the first moment, but closing before the countdown ends reports the showing
        // as not completed.
        Button("Close", card, "button_close", new Vector2(1f, 1f), new Vector2(92f, 92f), new Vector2(-22f, -22f), overlay.Close);
        return overlay;
    }

    public static BannerStrip BuildBanner(Transform parent)
    {
        var root = GameObject.CreateUI("Banner", parent);
        var strip = root.AddComponent<BannerStrip>();
        // The picture sits on the same object as the button, so the whole strip is the button's
        // face.
        var bg = root.AddComponent<Image>();
        bg.Sprite = "ad_banner";
        bg.Sliced = true;
        var button = root.AddComponent<Button>();
        button.Focusable = false;
        button.OnClick.AddListener(strip.Click);
        Badge(root.Transform, new Vector2(0f, 0.5f), new Vector2(56f, 32f), new Vector2(40f, 0f));
        var text = Label("Text", root.Transform, "Gemstone Valley  ·  Play free!", 30f, Centre, Vector2.Zero, Vector2.Zero, Color.White, outlined: true);
        // Replaces the zero size given above: the text fills the strip except for 80 units on the
        // left, which keep it clear of the badge.
        text.RectTransform.Stretch(left: 80f);
        root.SetActive(false);
        return strip;
    }

    /// <summary>The golden "AD" tag every advert carries.</summary>
    private static void Badge(Transform parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var tag = Image("Badge", parent, "ad_badge", anchor, size, offset);
        tag.RaycastTarget = false;
        // The letters scale with the tag: 48 high gives size 28.8 on the card, 32 high gives 19.2
        // on the banner.
        Label("Text", tag.Transform, "AD", size.Y * 0.6f, Centre, size, new Vector2(0f, 1f), PanelText, outlined: false);
    }

    /// <summary>
    /// The anchor is a fraction of the parent, with (0, 1) its top left corner and (0.5, 0) the
    /// middle of its bottom edge; the offset counts from there.
    /// </summary>
    private static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset) =>
        GameObject.CreateUI(name, parent).RectTransform!.Place(anchor, size, offset);

    /// <summary>
    /// Shares its name with the component type: a plain call means this helper, a type argument
    /// means the component. Button works the same way.
    /// </summary>
    private static Image Image(string name, Transform parent, string sprite, Vector2 anchor, Vector2 size, Vector2 offset = default, bool sliced = false)
    {
        var image = Node(name, parent, anchor, size, offset).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Sliced = sliced;
        return image;
    }

    private static Button Button(string name, Transform parent, string sprite, Vector2 anchor, Vector2 size, Vector2 offset, Action onClick)
    {
        // The close picture is the one button sprite drawn unsliced; a new sprite passed here is
        // sliced unless it is excluded too.
        var button = Image(name, parent, sprite, anchor, size, offset, sliced: sprite != "button_close").GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        return button;
    }

    private static Text Label(string name, Transform parent, string value, float size, Vector2 anchor, Vector2 box, Vector2 offset, Color color, bool outlined)
    {
        var label = Node(name, parent, anchor, box, offset).GameObject.AddComponent<Text>();
        label.Value = value;
        label.FontSize = size;
        label.Color = color;
        // Without the flag the component's own outline setting stays untouched.
        if (outlined)
            label.OutlineColor = Outline;
        return label;
    }
}
