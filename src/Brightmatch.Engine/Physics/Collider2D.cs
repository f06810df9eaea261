using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>A shape on an object, used for pointer hit tests (there is no collision response).</summary>
public abstract class Collider2D : Component
{
    /// <summary>A disabled collider is never hit.</summary>
    public bool Enabled { get; set; } = true;

    public bool IsTrigger { get; set; }

    /// <summary>True when the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);
}
