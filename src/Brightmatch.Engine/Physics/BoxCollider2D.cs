using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>A rectangle in the object's local space, so it turns and scales with the transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Local width and height (before the transform's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Local centre of the box relative to the object.</summary>
    public Vector2 Offset { get; set; }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var scale = Transform.LossyScale;
        // a box shrunk to nothing would otherwise map every point onto its centre
        if (scale.X == 0f || scale.Y == 0f)
            return false;
        var local = Transform.InverseTransformPoint(new Vector3(worldPoint, 0f));
        return MathF.Abs(local.X - Offset.X) <= Size.X * 0.5f && MathF.Abs(local.Y - Offset.Y) <= Size.Y * 0.5f;
    }
}
