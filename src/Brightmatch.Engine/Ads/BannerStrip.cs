using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// The banner: a strip at the top or bottom edge of the window, in the pixel size the banner was loaded with at the
/// window size of that moment, growing and shrinking with the window afterwards as the rest of the UI does. Like a
/// phone's banner it stands no taller than <see cref="MaxHeight"/>: one asked for the full width of a wide window
/// shrinks, keeping its shape.
/// </summary>
internal sealed class BannerStrip : Behaviour
{
    /// <summary>The tallest banner, in canvas units: a sixth of the reference width, as tall as a banner across a
    /// portrait phone.</summary>
    public const float MaxHeight = 120f;

    private string? _placementId;
    private BannerPosition _position = BannerPosition.Bottom;
    private Action? _clicked;

    public bool IsShowing => GameObject.ActiveSelf;

    public BannerPosition Position => _position;

    /// <summary>Shows the banner of a placement; without a position it comes back where it was last shown.</summary>
    /// <param name="size">In canvas units.</param>
    public void Show(string placementId, BannerPosition? position, Vector2 size, Action clicked)
    {
        _placementId = placementId;
        _position = position ?? _position;
        _clicked = clicked;
        var edge = _position == BannerPosition.Top ? 1f : 0f;
        size *= MathF.Min(1f, MaxHeight / size.Y);
        GameObject.RectTransform!.Place(new Vector2(0.5f, edge), size, pivot: new Vector2(0.5f, edge));
        GameObject.SetActive(true);
    }

    public void Hide(string placementId)
    {
        if (placementId == _placementId)
            GameObject.SetActive(false);
    }

    public void Click() => _clicked?.Invoke();
}
