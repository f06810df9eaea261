using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// Clips the world sprites of its object and of everything under it to a rectangle in the object's local space
/// (an inner clip area replaces an outer one). A disabled clip area clips nothing.
/// </summary>
public sealed class ClipArea : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>Lower left corner, in the object's local space.</summary>
    public Vector2 Min { get; set; }

    /// <summary>Upper right corner, in the object's local space.</summary>
    public Vector2 Max { get; set; }

    public bool IsClipping => Enabled && !IsDestroyed && Max.X > Min.X && Max.Y > Min.Y;

    /// <summary>The two corners in world space.</summary>
    public (Vector3 Min, Vector3 Max) WorldCorners =>
        (Transform.TransformPoint(new Vector3(Min, 0f)), Transform.TransformPoint(new Vector3(Max, 0f)));
}
