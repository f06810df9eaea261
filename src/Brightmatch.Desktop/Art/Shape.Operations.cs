using System.Numerics;

namespace Brightmatch.Desktop.Art;

public sealed partial class Shape
{
    public Shape Union(Shape other) =>
        new(p => MathF.Min(Distance(p), other.Distance(p)), Bounds.Union(other.Bounds));

    public static Shape Union(params Shape[] shapes) => shapes.Aggregate((a, b) => a.Union(b));

    /// <summary>A union that melts the two shapes together over a blend distance k.</summary>
    public Shape SmoothUnion(Shape other, float k) => new(p =>
    {
        float a = Distance(p), b = other.Distance(p);
        var h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }, Bounds.Union(other.Bounds).Grow(k));

    public Shape Intersect(Shape other) =>
        new(p => MathF.Max(Distance(p), other.Distance(p)), Bounds.Intersect(other.Bounds));

    public Shape Subtract(Shape other) => new(p => MathF.Max(Distance(p), -other.Distance(p)), Bounds);

    /// <summary>Grows the shape by amount (shrinks when negative), rounding its corners.</summary>
    public Shape Inflate(float amount) => new(p => Distance(p) - amount, Bounds.Grow(MathF.Max(amount, 0f)));

    /// <summary>A band of the given thickness centred on the shape's edge.</summary>
    public Shape Annulus(float thickness) =>
        new(p => MathF.Abs(Distance(p)) - thickness / 2f, Bounds.Grow(thickness / 2f));

    public Shape Translate(Vector2 offset) =>
        new(p => Distance(p - offset), new Rect(Bounds.Min + offset, Bounds.Max + offset));

    /// <summary>Rotates about pivot; positive angles turn clockwise on screen.</summary>
    public Shape Rotate(float angle, Vector2 pivot) =>
        new(p => Distance(Rotate(p - pivot, -angle) + pivot), Rect.Enclosing(Bounds.Corners().Select(c => Rotate(c - pivot, angle) + pivot)));
}
