/*
 * Checks that a new EngineFixture brings the engine's process-wide statics back to their defaults.
 * The test changes gravity, pointer, preferences, network and analytics clock under one fixture,
 * then builds a second and reads them again. The statics belong to the process, so the class joins
 * the engine collection, whose tests xUnit does not run in parallel.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class EngineIoResetTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static Vector2[] EmitVelocities()
    {
        var burst = new GameObject("burst").AddComponent(new ParticleBurst { PlayOnAwake = false });
        burst.Emit(3);
        return burst.Particles.Select(p => p.Velocity).ToArray();
    }

    [Fact]
    public void The_reset_puts_every_engine_io_static_back_to_its_default()
    {
        // Taken before the second fixture and compared after it: equal velocities mean that the
        // random sequence started over, not that it went on.
        var firstVelocities = EmitVelocities();
        Physics2D.Gravity = Vector2.Zero;
        MouseEvents.PointerOverUi = static () => true;
        Preferences.SetInt("unsaved", 1);
        Network.ReachabilityOverride = NetworkReachability.NotReachable;
        var oldDevice = SystemInfo.DeviceUniqueIdentifier;
        Brightmatch.Platform.Analytics.Clock = new FrozenTime();

        using var next = new EngineFixture();

        Assert.Equal(new Vector2(0f, -9.81f), Physics2D.Gravity);
        Assert.False(MouseEvents.PointerOverUi());
        Assert.False(Preferences.HasKey("unsaved"));
        Assert.Null(Network.ReachabilityOverride);
        Assert.NotEqual(oldDevice, SystemInfo.DeviceUniqueIdentifier);
        Assert.Same(TimeProvider.System, Brightmatch.Platform.Analytics.Clock);
        Assert.Equal(firstVelocities, EmitVelocities());
    }

    private sealed class FrozenTime : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch;
    }
}
