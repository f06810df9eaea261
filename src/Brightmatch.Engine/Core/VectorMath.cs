/*
 * Stateless vector helpers; Transform uses Rotate to map points to and from its parent's space,
 * negating the angle for the way back.
 */
using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>Small vector helpers over System.Numerics.</summary>
public static class VectorMath
{
    /// <summary>
    /// Clamping t keeps the result between a and b, which Vector3.Lerp alone does not.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Mathf.Clamp01(t));
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, Mathf.Clamp01(t));
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 WithZ(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    /// <summary>Rotates a 2D vector by degrees, counter-clockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * Mathf.Deg2Rad;
        var (s, c) = MathF.SinCos(r);
        // With y up, (1, 0) turned by 90 degrees gives about (0, 1).
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
