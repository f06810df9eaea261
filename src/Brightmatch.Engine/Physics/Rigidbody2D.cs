using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// A body moved by the physics step: dynamic bodies feel gravity and forces, kinematic ones keep their velocity.
/// There is no collision response; colliders only answer hit tests.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private float _mass = 1f;
    private Vector2 _force;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Multiplies <see cref="Physics2D.Gravity"/> for this body.</summary>
    public float GravityScale { get; set; } = 1f;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    public float Mass
    {
        get => _mass;
        set => _mass = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(Mass), value, "mass must be positive");
    }

    /// <summary>Applies a force in world axes: over the next fixed step, or at once as an impulse. Kinematic bodies ignore it.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (BodyType != RigidbodyType2D.Dynamic)
            return;
        if (mode == ForceMode2D.Impulse)
            Velocity += force / _mass;
        else
            _force += force;
    }

    /// <summary>Like <see cref="AddForce"/>, with the vector given in the object's own (rotated) axes.</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) =>
        AddForce(VectorMath.Rotate(force, Transform.Rotation), mode);

    /// <summary>One fixed step: semi-implicit Euler, then the accumulated force is spent.</summary>
    internal void Integrate(Vector2 gravity, float dt)
    {
        if (BodyType == RigidbodyType2D.Dynamic)
            Velocity += (gravity * GravityScale + _force / _mass) * dt;
        _force = Vector2.Zero;
        // a body at rest keeps its exact position (a round trip through rotated parents would creep)
        if (Velocity == Vector2.Zero)
            return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + Velocity.X * dt, p.Y + Velocity.Y * dt, p.Z);
    }
}
