using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// A 2D signed-distance shape in y-down pixel space: negative inside, positive outside, about one unit per pixel
/// near the edge. Built from primitives (Shape.Primitives.cs) and combined with the operations in
/// Shape.Operations.cs; <see cref="Bounds"/> lets the canvas skip pixels the shape cannot reach.
/// </summary>
public sealed partial class Shape
{
    private readonly Func<Vector2, float> _distance;

    private Shape(Func<Vector2, float> distance, Rect bounds)
    {
        _distance = distance;
        Bounds = bounds;
    }

    /// <summary>A box outside which the distance is positive.</summary>
    public Rect Bounds { get; }

    public float Distance(Vector2 p) => _distance(p);

    public bool Contains(Vector2 p) => _distance(p) < 0f;

    private static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
