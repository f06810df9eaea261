namespace Brightmatch.Platform;

/// <summary>The one shared random source: integer draws in [min, max), real draws in [min, max].</summary>
public static class GameRandom
{
    private static readonly Lock Gate = new();
    private static Random _random = new();

    /// <summary>Seeds the source (tests); null for an unseeded one.</summary>
    public static void Init(int? seed)
    {
        lock (Gate)
            _random = seed is { } s ? new Random(s) : new Random();
    }

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min)
            return min;
        lock (Gate)
            return _random.Next(min, max);
    }

    /// <summary>A real number in [min, max].</summary>
    public static float Range(float min, float max)
    {
        lock (Gate)
            return min + (float)_random.NextDouble() * (max - min);
    }

    /// <summary>A real number in [0, 1].</summary>
    public static float Value => Range(0f, 1f);

    /// <summary>A random point inside the unit circle.</summary>
    public static System.Numerics.Vector2 InsideUnitCircle
    {
        get
        {
            lock (Gate)
            {
                var angle = _random.NextDouble() * Math.PI * 2;
                var radius = Math.Sqrt(_random.NextDouble());
                return new System.Numerics.Vector2((float)(Math.Cos(angle) * radius), (float)(Math.Sin(angle) * radius));
            }
        }
    }

    /// <summary>Draws from a source of the test's own (one that gives chosen values, to reach a boundary).</summary>
    internal static void Use(Random source)
    {
        lock (Gate)
            _random = source;
    }

    internal static void Reset() => Init(null);
}
