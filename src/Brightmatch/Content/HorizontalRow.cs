using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Lays the active children out in a row centred on the object, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalRow : Behaviour
{
    public float Spacing = 100f;

    protected override void LateUpdate()
    {
        var shown = Transform.Children.Where(static c => c.GameObject.ActiveSelf).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            if (shown[i] is RectTransform rect)
                rect.AnchoredPosition = new Vector2((i - (shown.Count - 1) / 2f) * Spacing, rect.AnchoredPosition.Y);
        }
    }
}
