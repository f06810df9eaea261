using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>One row of hills: a wide silhouette whose crest rolls along its top and whose body is solid down to
/// its bottom edge; each nearer row covers the bottom of the row behind it.</summary>
public readonly record struct HillRow(string Sprite, Vector2 Centre, Vector2 Size, bool FlipX, Color Tint)
{
    public float Top => Centre.Y + Size.Y / 2f;
    public float Bottom => Centre.Y - Size.Y / 2f;
}
