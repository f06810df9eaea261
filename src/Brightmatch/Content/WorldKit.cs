using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Building blocks for world objects: one place that knows how a sprite is put into the world.</summary>
public static class WorldKit
{
    public static SpriteRenderer Sprite(string name, Transform parent, string sprite, Vector2 position, Vector2 size, int order, Color? color = null)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = size;
        renderer.SortingOrder = order;
        renderer.Color = color ?? Color.White;
        return renderer;
    }
}
