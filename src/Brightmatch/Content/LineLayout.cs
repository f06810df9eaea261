using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Lays the active children out in a row (or, <see cref="Vertical"/>, a column from the top) centred on the
/// object, <see cref="Spacing"/> apart.</summary>
public sealed class LineLayout : Behaviour
{
    public float Spacing = 100f;

    private bool _vertical;
    private bool _turned;
    private bool _laidOut;

    /// <summary>A column instead of a row; turning the line puts the children back on its axis.</summary>
    public bool Vertical
    {
        get => _vertical;
        set
        {
            _turned |= _laidOut && value != _vertical;
            _vertical = value;
        }
    }

    protected override void LateUpdate()
    {
        // every frame: counted and placed without a list
        var children = Transform.Children;
        var shown = 0;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf)
                shown++;
        var place = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].GameObject.ActiveSelf)
                continue;
            if (children[i] is RectTransform rect)
            {
                var offset = (place - (shown - 1) / 2f) * Spacing;
                var (x, y) = _turned ? (0f, 0f) : (rect.AnchoredPosition.X, rect.AnchoredPosition.Y);
                rect.AnchoredPosition = _vertical ? new Vector2(x, -offset) : new Vector2(offset, y);
            }
            place++;
        }
        (_turned, _laidOut) = (false, true);
    }
}
