using System.Numerics;

namespace Brightmatch.Content;

/// <summary>A tree, bush, rock or patch of flowers on the map: its picture, centre, size and whether it is mirrored.</summary>
public readonly record struct SceneryItem(string Sprite, Vector2 Centre, Vector2 Size, bool FlipX)
{
    /// <summary>Where it meets the ground: nearer things (lower on the map) stand in front.</summary>
    public float Base => Centre.Y - Size.Y / 2f;

    /// <summary>How far a point is from the painted part of the picture (its box less the clear margins).</summary>
    public float DistanceTo(Vector2 point)
    {
        var outside = Vector2.Max(Vector2.Abs(point - Centre) - Size * 0.42f, Vector2.Zero);
        return outside.Length();
    }
}
