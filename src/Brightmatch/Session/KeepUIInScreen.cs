using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>Pulls an element that is shown at a screen edge back in: past the left edge it moves right until its left
/// edge is at 0; past the right edge it moves left by a third of its width less what was left of the screen.</summary>
public sealed class KeepUIInScreen : Behaviour
{
    // the element is placed by whoever shows it, just after it is made: its first frame is when it stands
    protected override void Start() => Keep();

    public void Keep()
    {
        if (Transform is not RectTransform rect || GameObject.GetComponentInParent<Canvas>()?.RootCanvas is not { } canvas)
            return;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetCanvasCorners(corners);
        var left = canvas.CanvasToScreen(corners[0]);
        var right = canvas.CanvasToScreen(corners[2]);
        var x = (left.X + right.X) / 2f;
        var kept = KeptX(x, right.X - left.X, Screen.Width);
        if (kept != x)
            rect.Position += new Vector3((kept - x) / canvas.ScaleFactor, 0f, 0f);
    }

    /// <summary>The screen x of an element's centre once kept in a screen <paramref name="screenWidth"/> pixels wide.</summary>
    public static float KeptX(float x, float width, float screenWidth)
    {
        var half = width / 2f;
        if (x - half < 0f)
            return half;
        if (x + half > screenWidth)
            return x - (width / 3f - (screenWidth - x));
        return x;
    }
}
