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

    protected override void LateUpdate()
    {
        if (lesson is null || caption is null)
            return;
        var shown = lesson.ActiveSelf;
        if (caption.GameObject.ActiveSelf != shown)
            caption.GameObject.SetActive(shown);
        if (shown && GameObject.GetComponentInParent<Canvas>() is { } canvas && BoardBounds.OnCanvas(canvas) is { } board)
            caption.Place(new Vector2(0.5f, 0f), caption.SizeDelta, new Vector2(0f, board.Max.Y + Lift));
    }
}
