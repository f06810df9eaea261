/*
 * Filters the lifecycle's behaviours down to active rigid bodies and integrates each with the
 * current global gravity, read afresh for every body.
 */
namespace Brightmatch.Platform;

/// <summary>Moves every active body once per fixed step.</summary>
internal sealed class PhysicsStep(Lifecycle lifecycle) : IEngineSystem
{
    public void FixedStep(float fixedDelta)
    {
        var behaviours = lifecycle.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is Rigidbody2D { IsActiveAndEnabled: true } body)
                body.Integrate(Physics2D.Gravity, fixedDelta);
    }
}
