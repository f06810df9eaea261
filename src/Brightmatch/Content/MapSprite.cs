using System.Numerics;

namespace Brightmatch.Content;

/// <summary>A picture of the map's scenery, its size in world units at its usual scale and how often it is
/// chosen beside the other kinds of its theme.</summary>
public readonly record struct MapSprite(string Name, float Width, float Height, float Weight = 1f)
{
    public Vector2 Size => new(Width, Height);

    /// <summary>The kind a number in [0, 1) picks, each kind as often as its weight says.</summary>
    public static MapSprite Pick(IReadOnlyList<MapSprite> kinds, float pick)
    {
        var left = pick * kinds.Sum(k => k.Weight);
        foreach (var kind in kinds)
        {
            left -= kind.Weight;
            if (left < 0f)
                return kind;
        }
        return kinds[^1];
    }
}
