using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The pictures of a gain flying to the label that counts it, from where the player last pressed (the button,
/// panel or prize that gave it), one after another, on real time so that a paused or hurried level does not hold them.</summary>
internal static class GainFlight
{
    public const float PictureSize = 64f;

    public static void Fly(Component label, string icon, int pictures, float seconds, float gap)
    {
        if (label.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas || label.GameObject.RectTransform is not { } target)
            return;
        Span<Vector2> corners = stackalloc Vector2[4];
        target.GetCanvasCorners(corners);
        var to = (corners[0] + corners[2]) / 2f;
        var from = canvas.ScreenToCanvas(Input.MousePosition);
        for (var i = 0; i < pictures; i++)
        {
            var picture = UiKit.Image("Gain", canvas.Transform, icon, UiBox.At(Vector2.Zero).Sized(PictureSize, PictureSize).OffsetBy(from));
            picture.RaycastTarget = false;
            var box = picture.RectTransform!;
            // a small spread at the start, so that several pictures read as several
            box.AnchoredPosition = from + new Vector2((i - (pictures - 1) / 2f) * 18f, 0f);
            Tween.AnchorPos(box, to, seconds).SetDelay(i * gap).SetEase(Ease.InQuad).SetTime(TweenTime.Unscaled)
                .OnComplete(() => EngineObject.Destroy(picture.GameObject));
            Tween.Scale(box, new Vector3(0.6f, 0.6f, 1f), seconds).SetDelay(i * gap).SetTime(TweenTime.Unscaled);
        }
    }
}
