using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// Where the start screen's title, tagline, logo and Play stand for a canvas size: one column in a portrait window,
/// and in a landscape one the logo on the left and the words and Play on the right, both sized by the height.
/// Boxes are centres from the canvas's lower-left corner and sizes, in canvas units; the re-layout follows a resize.
/// </summary>
public sealed class StartLayout : Behaviour
{
    public readonly record struct Box(Vector2 Centre, Vector2 Size);

    public readonly record struct Boxes(Box Title, float TitleFont, Box Tagline, float TaglineFont, Box Logo, Box Play)
    {
        /// <summary>The level editor's button (only with --editor), under Play.</summary>
        public Box Editor => new(Play.Centre - new Vector2(0f, Play.Size.Y * 0.5f + 80f), new Vector2(Play.Size.X, 90f));
    }

    public const string EditorButton = "Editor";

    public static readonly Vector2 LogoSize = new(512f, 320f);

    /// <summary>How far the logo grows in a landscape window.</summary>
    public const float MaxLogoScale = 1.5f;

    public RectTransform? title;
    public RectTransform? tagline;
    public RectTransform? logo;
    public RectTransform? play;
    public RectTransform? editor;

    private Vector2 _laidFor;

    public static Boxes Arrange(Vector2 canvas) => HudLayout.IsLandscape(canvas) ? Sideways(canvas) : Column(canvas);

    private static Boxes Column(Vector2 canvas)
    {
        var x = canvas.X / 2f;
        var h = canvas.Y;
        return new Boxes(
            new Box(new Vector2(x, h * 0.84f), new Vector2(700f, 120f)), 96f,
            new Box(new Vector2(x, h * 0.77f), new Vector2(700f, 56f)), 40f,
            new Box(new Vector2(x, h * 0.6f), LogoSize),
            new Box(new Vector2(x, h * 0.3f), new Vector2(360f, 130f)));
    }

    private static Boxes Sideways(Vector2 canvas)
    {
        var (w, h) = (canvas.X, canvas.Y);
        // the logo fills the left half as far as the height lets it, and no larger than its picture stays sharp;
        // the words get the right half
        var logoScale = MathF.Min(MaxLogoScale, MathF.Min(h * 0.5f / LogoSize.Y, w * 0.42f / LogoSize.X));
        var right = w * 0.72f;
        var words = MathF.Min(w * 0.46f, 860f);
        return new Boxes(
            new Box(new Vector2(right, h * 0.7f), new Vector2(words, words * 0.175f)), words * 0.14f,
            new Box(new Vector2(right, h * 0.615f), new Vector2(words, 60f)), 46f,
            new Box(new Vector2(w * 0.27f, h * 0.52f), LogoSize * logoScale),
            new Box(new Vector2(right, h * 0.37f), new Vector2(420f, 150f)));
    }

    protected override void LateUpdate()
    {
        if (GameObject.RectTransform is not { } root || root.Size == _laidFor)
            return;
        _laidFor = root.Size;
        var boxes = Arrange(root.Size);
        Put(title, boxes.Title, boxes.TitleFont);
        Put(tagline, boxes.Tagline, boxes.TaglineFont);
        Put(logo, boxes.Logo, 0f);
        Put(play, boxes.Play, boxes.Play.Size.Y * 0.42f);
        Put(editor, boxes.Editor, boxes.Editor.Size.Y * 0.4f);
    }

    private static void Put(RectTransform? rect, Box box, float font)
    {
        if (rect is null)
            return;
        rect.Place(Vector2.Zero, box.Size, box.Centre);
        if (font > 0f && (rect.GameObject.GetComponent<Text>() ?? rect.GameObject.GetComponentInChildren<Text>()) is { } text)
        {
            text.FontSize = font;
            text.RectTransform.SizeDelta = box.Size;
        }
    }
}
