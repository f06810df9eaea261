using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// Throws a handful of sprite particles out from the object: each flies at a random speed in a random direction,
/// falls with <see cref="Gravity"/>, spins, and shrinks and fades over its life. Simulated on scaled time;
/// the renderer draws <see cref="Particles"/>.
/// </summary>
public sealed class ParticleBurst : Behaviour
{
    // effects have their own random source, so they never shift the game's draws
    private const int EffectSeed = 7919;
    private static Random _random = new(EffectSeed);

    private readonly List<Particle> _particles = [];

    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Particles per <see cref="Emit()"/>.</summary>
    public int Count { get; set; } = 8;

    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 3f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 0.6f;

    /// <summary>Downward acceleration in world units/s².</summary>
    public float Gravity { get; set; }

    public float StartSize { get; set; } = 0.3f;
    public float EndSize { get; set; }

    /// <summary>Alpha at the end of life, as a fraction of <see cref="Color"/>'s alpha.</summary>
    public float EndAlpha { get; set; }

    /// <summary>Spin is drawn from [−MaxAngularSpeed, MaxAngularSpeed] degrees per second.</summary>
    public float MaxAngularSpeed { get; set; } = 180f;

    public int SortingOrder { get; set; }

    /// <summary>Emits when the burst comes alive (at its first frame) and on every later enable, as pooled effects need.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public IReadOnlyList<Particle> Particles => _particles;

    /// <summary>True while any particle is alive.</summary>
    public bool IsPlaying => _particles.Count > 0;

    public void Emit() => Emit(Count);

    public void Emit(int count)
    {
        var origin = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var angle = Draw(0f, MathF.Tau);
            var speed = Draw(MinSpeed, MaxSpeed);
            var (sin, cos) = MathF.SinCos(angle);
            _particles.Add(new Particle(
                new Vector2(origin.X, origin.Y),
                new Vector2(cos * speed, sin * speed),
                Draw(0f, 360f),
                Draw(-MaxAngularSpeed, MaxAngularSpeed),
                0f,
                StartSize,
                Color));
        }
    }

    protected internal override void Start()
    {
        if (PlayOnAwake)
            Emit();
    }

    protected internal override void OnEnable()
    {
        if (Started && PlayOnAwake)
            Emit();
    }

    protected internal override void OnDisable() => _particles.Clear();

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        // backwards, so a dead particle can take the last one's slot
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            var age = p.Age + dt;
            if (age >= Lifetime)
            {
                _particles[i] = _particles[^1];
                _particles.RemoveAt(_particles.Count - 1);
                continue;
            }
            var life = age / Lifetime;
            var velocity = p.Velocity - new Vector2(0f, Gravity * dt);
            _particles[i] = new Particle(
                p.Position + velocity * dt,
                velocity,
                p.Rotation + p.AngularVelocity * dt,
                p.AngularVelocity,
                age,
                Mathf.Lerp(StartSize, EndSize, life),
                Color.WithAlpha(Color.A * Mathf.Lerp(1f, EndAlpha, life)));
        }
    }

    private static float Draw(float min, float max) => min + (float)_random.NextDouble() * (max - min);

    internal static void Reset() => _random = new Random(EffectSeed);
}
