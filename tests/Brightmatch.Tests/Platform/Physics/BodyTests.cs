/*
 * Checks how Rigidbody2D turns gravity, forces and impulses into velocity and world position. Body
 * builds a lone body, FixedSteps advances the engine by whole physics steps, and the tests compare
 * the result with values worked out by hand. A plain force is held until the next fixed step,
 * while an impulse changes velocity immediately, so the order of AddForce and FixedSteps matters.
 * Later tests cover kinematic, disabled and parented bodies, time scale zero and the limit on
 * mass.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Physics;

[Collection(EngineCollection.Name)]
public sealed class BodyTests : IDisposable
{
    /// <summary>
    /// Length of one fixed step in seconds; a frame of this length runs exactly one, which the step
    /// counts below rely on.
    /// </summary>
    private const float Dt = 0.02f;
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The defaults give an unturned body of mass 1 under full gravity, so tests of forces alone
    /// pass gravityScale 0.
    /// </summary>
    private static Rigidbody2D Body(float rotation = 0f, float mass = 1f, float gravityScale = 1f)
    {
        var go = new GameObject("body");
        go.Transform.LocalRotation = rotation;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.GravityScale = gravityScale;
        return body;
    }

    /// <summary>Frames of exactly one fixed step each.</summary>
    private void FixedSteps(int n)
    {
        for (var i = 0; i < n; i++)
            _f.Step(Dt);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(0f)]
    public void Falls_under_gravity_step_by_step(float gravityScale)
    {
        var body = Body(gravityScale: gravityScale);
        body.Transform.Position = new Vector3(1f, 2f, 3f);
        const int n = 50;
        FixedSteps(n);
        var g = -9.81f * gravityScale;
        // velocity first, then position: the k-th step moves by g·k·dt²
        Assert.Equal(g * n * Dt, body.Velocity.Y, 3);
        // The sum of 1 to n is n(n + 1)/2. For scale 1 and n = 50 the fall is 9.81 · 0.0004 · 1275
        // ≈ 5.003, so y ends near -3.003, while the velocity is 9.81 · 50 · 0.02 = 9.81 downwards.
        Assert.Equal(2f + g * Dt * Dt * n * (n + 1) / 2f, body.Transform.Position.Y, 3);
        Assert.Equal(1f, body.Transform.Position.X);
        Assert.Equal(3f, body.Transform.Position.Z);
    }

    [Fact]
    public void A_force_acts_over_one_step_only_and_is_divided_by_mass()
    {
        var body = Body(mass: 2f, gravityScale: 0f);
        body.AddForce(new Vector2(100f, 50f));
        // Nothing moves yet: the force is only stored until a fixed step runs.
        Assert.Equal(Vector2.Zero, body.Velocity);
        FixedSteps(1);
        // 100 / 2 · 0.02 = 1 and 50 / 2 · 0.02 = 0.5.
        Assert.Equal(new Vector2(1f, 0.5f), body.Velocity);
        // Three more steps at unchanged velocity show that the stored force was cleared after its
        // one step.
        FixedSteps(3);
        Assert.Equal(new Vector2(1f, 0.5f), body.Velocity);
        // The step that applied the force already moved the body at the new velocity, so four
        // steps count and not three: 0.08.
        Assert.Equal(4 * Dt * 1f, body.Transform.Position.X, 5);
    }

    [Fact]
    public void An_impulse_changes_velocity_at_once()
    {
        var body = Body(mass: 4f, gravityScale: 0f);
        body.AddForce(new Vector2(8f, -4f), ForceMode2D.Impulse);
        // An impulse is divided by mass but not multiplied by the step time: 8 / 4 = 2 and -4 / 4
        // = -1, with no step run.
        Assert.Equal(new Vector2(2f, -1f), body.Velocity);
    }

    [Theory]
    [InlineData(90f, 0f, 10f)]
    [InlineData(180f, -10f, 0f)]
    [InlineData(-90f, 0f, -10f)]
    public void A_relative_force_turns_with_the_object(float rotation, float expectedX, float expectedY)
    {
        var body = Body(rotation, gravityScale: 0f);
        // With mass 1 the velocity equals the turned impulse; positive angles turn
        // counterclockwise, so 90° takes (10, 0) to (0, 10).
        body.AddRelativeForce(new Vector2(10f, 0f), ForceMode2D.Impulse);
        Assert.Equal(expectedX, body.Velocity.X, 4);
        Assert.Equal(expectedY, body.Velocity.Y, 4);
    }

    [Fact]
    public void A_relative_force_uses_the_world_rotation_through_parents()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalRotation = 60f;
        var child = GameObject.Create("child", parent.Transform);
        child.Transform.LocalRotation = 30f;
        var body = child.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        // World rotation is 60 + 30 = 90°, which turns (0, 100) into (-100, 0); over one step at
        // mass 1 that gives -2. With the local 30° alone, x would be -1 and y would not be 0.
        body.AddRelativeForce(new Vector2(0f, 100f));
        FixedSteps(1);
        Assert.Equal(-2f, body.Velocity.X, 4);
        Assert.Equal(0f, body.Velocity.Y, 4);
    }

    [Fact]
    public void A_kinematic_body_keeps_its_velocity_and_ignores_gravity_and_forces()
    {
        var body = Body();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(1f, 0f);
        body.AddForce(new Vector2(0f, 100f));
        body.AddForce(new Vector2(0f, 100f), ForceMode2D.Impulse);
        FixedSteps(10);
        Assert.Equal(new Vector2(1f, 0f), body.Velocity);
        // The kinematic body still travels by its own velocity: 10 · 0.02 · 1 = 0.2.
        Assert.Equal(10 * Dt, body.Transform.Position.X, 5);
        Assert.Equal(0f, body.Transform.Position.Y);
    }

    [Fact]
    public void Disabled_and_inactive_bodies_stand_still()
    {
        // Both keep full gravity, so either would have fallen within five steps if it were
        // simulated.
        var disabled = Body();
        disabled.Enabled = false;
        var inactive = Body();
        inactive.GameObject.SetActive(false);
        FixedSteps(5);
        Assert.Equal(Vector3.Zero, disabled.Transform.Position);
        Assert.Equal(Vector3.Zero, inactive.Transform.Position);
    }

    [Fact]
    public void At_time_scale_zero_nothing_moves_and_a_force_waits_for_the_next_step()
    {
        var body = Body(gravityScale: 0f);
        Time.TimeScale = 0f;
        // No fixed step runs at scale 0, so the force is neither applied nor dropped. The one step
        // after time resumes gives 50 · 0.02 = 1.
        body.AddForce(new Vector2(50f, 0f));
        FixedSteps(5);
        Assert.Equal(Vector2.Zero, body.Velocity);
        Time.TimeScale = 1f;
        FixedSteps(1);
        Assert.Equal(1f, body.Velocity.X, 5);
    }

    [Fact]
    public void A_body_under_a_moving_parent_is_moved_in_world_space()
    {
        var parent = new GameObject("parent");
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = GameObject.Create("child", parent.Transform);
        var body = child.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Velocity = new Vector2(1f, 0f);
        FixedSteps(10);
        // Velocity is in world units, so ten steps move the child 0.2 in the world; the parent's
        // scale of 2 makes that 0.1 locally.
        Assert.Equal(0.2f, child.Transform.Position.X, 5);
        Assert.Equal(0.1f, child.Transform.LocalPosition.X, 5);
    }

    [Fact]
    public void A_body_at_rest_under_turned_and_squashed_parents_stays_exactly_put()
    {
        // Turned parents with unequal scales make the world-to-local conversion inexact. Writing
        // back an unchanged world position on each step would let rounding creep in over 100
        // steps, so the local position is compared exactly, without a tolerance.
        var grandparent = new GameObject("grandparent");
        grandparent.Transform.LocalRotation = 37.3f;
        grandparent.Transform.LocalScale = new Vector3(3.1f, 0.07f, 1f);
        grandparent.Transform.LocalPosition = new Vector3(-7.7f, 3.3f, 0f);
        var parent = GameObject.Create("parent", grandparent.Transform);
        parent.Transform.LocalRotation = 33f;
        parent.Transform.LocalScale = new Vector3(1.7f, 0.3f, 1f);
        var child = GameObject.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1.234f, 5.678f, 0f);
        child.AddComponent<Rigidbody2D>().GravityScale = 0f;
        FixedSteps(100);
        Assert.Equal(new Vector3(1.234f, 5.678f, 0f), child.Transform.LocalPosition);
    }

    [Fact]
    public void Mass_must_be_positive()
    {
        var body = Body();
        // Zero is the edge of the allowed range; forces are divided by mass, so the setter rejects
        // it.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
    }
}
