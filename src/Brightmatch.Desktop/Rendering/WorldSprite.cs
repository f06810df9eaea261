using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>A world sprite placed on the screen, with its draw-order key (sorting order, then depth, then hierarchy
/// order) and the clip of its tree.</summary>
internal readonly record struct WorldSprite(SpriteRenderer Renderer, int SortingOrder, float Depth, int Order,
    Vector2 Center, Vector2 Size, float Rotation, bool MirrorX, bool MirrorY, ScreenClip Clip)
{
    public static readonly Comparison<WorldSprite> Compare = static (a, b) =>
    {
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        var byDepth = a.Depth.CompareTo(b.Depth);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    };
}
