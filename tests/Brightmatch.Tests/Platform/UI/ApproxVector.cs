/*
 * Treats vectors as equal by distance; the constant hash keeps equal ones from hashing apart.
 */
using System.Numerics;

namespace Brightmatch.Tests.Platform.UI;

/// <summary>Compares vectors within a tolerance.</summary>
internal sealed class ApproxVector(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    public int GetHashCode(Vector2 v) => 0;
}
