using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Lays the active children out in a row centred on the object, <see cref="Spacing"/> apart.</summary>
public sealed class HorizontalRow : Behaviour
{
    public float Spacing = 100f;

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
                rect.AnchoredPosition = new Vector2((place - (shown - 1) / 2f) * Spacing, rect.AnchoredPosition.Y);
            place++;
        }
    }
}
