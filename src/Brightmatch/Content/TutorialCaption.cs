using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The lesson's one line of words: shown with the lesson's veil, just above the board's top row, so the hand
/// is never left to explain itself.</summary>
internal sealed class TutorialCaption : Behaviour
{
    /// <summary>Canvas units between the board's top edge and the caption's centre.</summary>
    public const float Lift = 48f;

    public GameObject? lesson;
    public RectTransform? caption;

    /// <summary>The lesson's veil: the words come and go with it, at the same pace.</summary>
    public SpriteRenderer? shade;

    protected override void LateUpdate()
    {
        if (lesson is null || caption is null)
            return;
        var shown = lesson.ActiveSelf;
        if (caption.GameObject.ActiveSelf != shown)
            caption.GameObject.SetActive(shown);
        if (!shown)
            return;
        if (GameObject.GetComponentInParent<Canvas>() is { } canvas && BoardBounds.OnCanvas(canvas) is { } board)
            caption.Place(new Vector2(0.5f, 0f), caption.SizeDelta, new Vector2(0f, board.Max.Y + Lift));
        if (shade is not null && caption.GameObject.GetComponent<Text>() is { } words)
            words.Color = words.Color.WithAlpha(Math.Clamp(shade.Color.A / TutorialContent.ShadeAlpha, 0f, 1f));
    }
}
