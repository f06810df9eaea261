using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>One live particle of a <see cref="ParticleBurst"/>, in world space, with its look at this moment.</summary>
/// <param name="Position">World position (the burst's z is the particle's depth).</param>
/// <param name="Velocity">World units per second.</param>
/// <param name="Rotation">Degrees, counter-clockwise.</param>
/// <param name="AngularVelocity">Degrees per second.</param>
/// <param name="Age">Seconds of scaled time since emission.</param>
/// <param name="Size">Width and height in world units.</param>
/// <param name="Color">Tint, alpha included.</param>
public readonly record struct Particle(
    Vector2 Position,
    Vector2 Velocity,
    float Rotation,
    float AngularVelocity,
    float Age,
    float Size,
    Color Color);
