using System.Numerics;

namespace Brightmatch.Progress;

/// <summary>A uniform Catmull-Rom segment: runs from <see cref="P1"/> at t = 0 to <see cref="P2"/> at t = 1.</summary>
public sealed class SplineCurve
{
    public Vector2 P0, P1, P2, P3;

    public void Apply(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) => (P0, P1, P2, P3) = (p0, p1, p2, p3);

    public Vector2 GetPoint(float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((-P0 + 3f * P1 - 3f * P2 + P3) * t3 + (2f * P0 - 5f * P1 + 4f * P2 - P3) * t2 + (-P0 + P2) * t + 2f * P1);
    }
}
