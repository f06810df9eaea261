using System.Numerics;

namespace Brightmatch.Content;

/// <summary>A picture of the map's scenery and its size in world units at its usual scale.</summary>
public readonly record struct MapSprite(string Name, float Width, float Height)
{
    public Vector2 Size => new(Width, Height);
}
