using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// The banner: a strip at the top or bottom edge of the window, in the pixel size the banner was loaded with, laid
/// out again each frame so that it keeps that size when the window changes.
/// </summary>
internal sealed class BannerStrip : Behaviour
{
    private string? _placementId;
    private (int Width, int Height) _size;
    private BannerPosition _position = BannerPosition.Bottom;
    private Action? _clicked;

    public bool IsShowing => GameObject.ActiveSelf;

    public BannerPosition Position => _position;

    /// <summary>Shows the banner of a placement; without a position it comes back where it was last shown.</summary>
    public void Show(string placementId, BannerPosition? position, (int Width, int Height) size, Action clicked)
    {
        _placementId = placementId;
        _size = size;
        _position = position ?? _position;
        _clicked = clicked;
        GameObject.SetActive(true);
        Layout();
    }

    public void Hide(string placementId)
    {
        if (placementId == _placementId)
            GameObject.SetActive(false);
    }

    public void Click() => _clicked?.Invoke();

    protected internal override void LateUpdate() => Layout();

    private void Layout()
    {
        var rect = GameObject.RectTransform!;
        var scale = Canvas.ScaleFor(Screen.Width, Screen.Height);
        var edge = _position == BannerPosition.Top ? 1f : 0f;
        rect.Place(new Vector2(0.5f, edge), new Vector2(_size.Width, _size.Height) / scale, pivot: new Vector2(0.5f, edge));
    }
}
