/*
 * Drives ParticleBurst in a live engine and reads its particle list to check launch values,
 * motion, death, time scale, play-on-awake, random-source isolation and allocation. Burst attaches
 * a component with fixed numbers, and the expected values are worked out from those. Frames
 * advance through the fixture's Step, whose argument is the frame time in seconds; the allocation
 * test calls Update itself after one such step. xUnit builds the class anew for each test, so each
 * has its own fixture, disposed afterwards.
 */
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Particles;

/// <summary>
/// Shares one collection with the other engine tests, so xUnit does not run them in parallel; they
/// use static state such as Time and GameRandom.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ParticleBurstTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static ParticleBurst Burst(Vector3 at, bool playOnAwake = false)
    {
        var go = new GameObject("burst");
        go.Transform.Position = at;
        // The initializer runs before AddComponent, so PlayOnAwake already has its value when the
        // component is attached.
        return go.AddComponent(new ParticleBurst
        {
            Count = 6,
            MinSpeed = 2f,
            MaxSpeed = 4f,
            Lifetime = 1f,
            StartSize = 0.4f,
            EndSize = 0.1f,
            Color = new Color(1f, 0.5f, 0f, 0.8f),
            PlayOnAwake = playOnAwake,
        });
    }

    [Fact]
    public void Emitted_particles_start_at_the_object_with_speeds_in_range()
    {
        var burst = Burst(new Vector3(2f, 3f, 1f));
        burst.Emit();
        Assert.Equal(6, burst.Particles.Count);
        foreach (var p in burst.Particles)
        {
            Assert.Equal(new Vector2(2f, 3f), p.Position);
            // The length is recomputed from two rounded components, so the range gets a small
            // tolerance.
            Assert.InRange(p.Velocity.Length(), 2f - 1e-4f, 4f + 1e-4f);
            Assert.Equal(0.4f, p.Size);
            Assert.Equal(0.8f, p.Color.A);
        }
        // not all thrown the same way
        Assert.True(burst.Particles.Select(p => p.Velocity).Distinct().Count() > 1);
    }

    [Fact]
    public void Particles_fly_fall_spin_shrink_and_fade_over_their_life()
    {
        var burst = Burst(Vector3.Zero);
        burst.Gravity = 10f;
        burst.Emit(1);
        var start = burst.Particles[0];
        _f.Step(0.25f);
        var mid = burst.Particles[0];

        Assert.Equal(0.25f, mid.Age, 5);
        // Gravity 10 over 0.25 s takes 2.5 off the upward speed.
        Assert.Equal(start.Velocity.Y - 2.5f, mid.Velocity.Y, 4);
        Assert.Equal(start.Velocity.X, mid.Velocity.X, 5);
        // Position uses the velocity already changed by this frame's gravity, hence mid.Velocity
        // and not start.Velocity.
        Assert.Equal(mid.Velocity.X * 0.25f, mid.Position.X, 4);
        Assert.Equal(mid.Velocity.Y * 0.25f, mid.Position.Y, 4);
        Assert.Equal(start.Rotation + start.AngularVelocity * 0.25f, mid.Rotation, 3);
        // A quarter of the 1 s life is over: 0.4 + (0.1 - 0.4) · 0.25 = 0.325, and alpha 0.8 ·
        // 0.75 = 0.6. Green stays at 0.5 because only alpha fades.
        Assert.Equal(0.325f, mid.Size, 5);
        Assert.Equal(0.6f, mid.Color.A, 5);
        Assert.Equal(0.5f, mid.Color.G);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_life()
    {
        var burst = Burst(Vector3.Zero);
        burst.Emit();
        _f.Step(0.3f);
        burst.Emit(2);
        _f.Step(0.3f);
        _f.Step(0.3f);
        // The first six are 0.9 s old and the later two 0.6 s, all under the 1 s life. The next
        // 0.2 s takes the six to 1.1 s and the two to 0.8 s, so IsPlaying holds until those two
        // die as well.
        Assert.Equal(8, burst.Particles.Count);
        _f.Step(0.2f);
        Assert.Equal(2, burst.Particles.Count);
        Assert.True(burst.IsPlaying);
        _f.Step(0.3f);
        Assert.Empty(burst.Particles);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void Particles_follow_scaled_time()
    {
        var burst = Burst(Vector3.Zero);
        burst.Emit(1);
        Time.TimeScale = 0f;
        _f.Step(0.3f);
        Assert.Equal(0f, burst.Particles[0].Age);
        Time.TimeScale = 2f;
        _f.Step(0.1f);
        Assert.Equal(0.2f, burst.Particles[0].Age, 5);
    }

    [Fact]
    public void Play_on_awake_emits_at_the_first_frame_and_on_each_enable_and_disabling_clears()
    {
        var burst = Burst(Vector3.Zero, playOnAwake: true);
        // Set after attaching yet still honoured: Count is read when the first frame emits, giving
        // 3 and not 6.
        burst.Count = 3;
        Assert.Empty(burst.Particles);
        _f.Step();
        Assert.Equal(3, burst.Particles.Count);
        burst.GameObject.SetActive(false);
        Assert.Empty(burst.Particles);
        burst.GameObject.SetActive(true);
        // No step in between: enabling again emits at once.
        Assert.Equal(3, burst.Particles.Count);
    }

    [Fact]
    public void Effects_never_draw_from_the_game_s_random_source()
    {
        GameRandom.Init(42);
        // The first draw after seed 42 is the reference; if Emit took even one number from
        // GameRandom, the draw after reseeding would come from a later place in the sequence.
        var expected = GameRandom.Range(0, 1_000_000);
        GameRandom.Init(42);
        Burst(Vector3.Zero).Emit(50);
        Assert.Equal(expected, GameRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void A_warmed_burst_allocates_nothing_per_frame()
    {
        var burst = Burst(Vector3.Zero);
        // Five updates of 0.1 s pass the 0.35 s life, so each round ends with its 64 particles
        // dead and the list does not grow from round to round.
        burst.Lifetime = 0.35f;
        _f.Step(0.1f);
        void Bursts(int n)
        {
            for (var i = 0; i < n; i++)
            {
                burst.Emit(64);
                for (var frame = 0; frame < 5; frame++)
                    burst.Update();
            }
        }
        // A first round lets buffers reach their size and code get compiled, so that the measured
        // rounds show only the steady state.
        Bursts(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Bursts(20);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
