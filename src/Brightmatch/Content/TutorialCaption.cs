using System.Numerics;
using Brightmatch.Board;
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
        if (shown && BoardTop() is { } top && GameObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            var y = canvas.ScreenToCanvas(top).Y + Lift;
            caption.Place(new Vector2(0.5f, 0f), caption.SizeDelta, new Vector2(0f, y));
        }
    }

    /// <summary>The top edge of the board's highest piece, in window pixels.</summary>
    private static Vector2? BoardTop()
    {
        if (LevelManager.THIS is not { GameField: { } field } level || Camera.Main is not { } camera)
            return null;
        var top = float.NegativeInfinity;
        foreach (var piece in level.GetItems())
            if (piece && piece!.Transform.Position.Y > top)
                top = piece.Transform.Position.Y;
        if (float.IsNegativeInfinity(top))
            return null;
        top += level.squareHeight * field.LossyScale.Y / 2f;
        return camera.WorldToScreenPoint(new Vector3(camera.Transform.Position.X, top, 0f));
    }
}
