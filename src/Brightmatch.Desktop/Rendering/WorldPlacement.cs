using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>
/// Where an object stands in the world, as <see cref="Transform"/> works it out through the parent chain, built one
/// level at a time while walking down the tree instead of climbing the chain again for every sprite.
/// </summary>
internal readonly struct WorldPlacement
{
    /// <summary>Maps the object's local plane to the world's (row vectors, as <see cref="Transform.TransformPoint"/>).</summary>
    private readonly Matrix3x2 _plane;
    private readonly float _depthScale;
    private readonly float _depthOffset;

    public static WorldPlacement Root { get; } = new(Matrix3x2.Identity, 1f, 0f, Vector3.Zero, Vector3.One, 0f);

    public Vector3 Position { get; }
    public Vector3 Scale { get; }
    public float Rotation { get; }

    private WorldPlacement(Matrix3x2 plane, float depthScale, float depthOffset, Vector3 position, Vector3 scale, float rotation)
    {
        _plane = plane;
        _depthScale = depthScale;
        _depthOffset = depthOffset;
        Position = position;
        Scale = scale;
        Rotation = rotation;
    }

    /// <summary>The placement of a child transform of the object placed here.</summary>
    public WorldPlacement Child(Transform t)
    {
        var local = t.LocalPosition;
        var localScale = t.LocalScale;
        var plane = Matrix3x2.CreateScale(localScale.X, localScale.Y)
            * Matrix3x2.CreateRotation(t.LocalRotation * Mathf.Deg2Rad)
            * Matrix3x2.CreateTranslation(local.X, local.Y)
            * _plane;
        var origin = Vector2.Transform(new Vector2(local.X, local.Y), _plane);
        var depth = local.Z * _depthScale + _depthOffset;
        return new WorldPlacement(plane, localScale.Z * _depthScale, depth, new Vector3(origin, depth),
            localScale * Scale, t.LocalRotation + Rotation);
    }
}
