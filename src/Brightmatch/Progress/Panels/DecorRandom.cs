namespace Brightmatch.Progress.Panels;

/// <summary>
/// Chance for what only decorates the map (when the gift box comes, which way it drifts). It is kept apart from the
/// shared random source so that showing the map does not change the draws of the boards that follow.
/// </summary>
public static class DecorRandom
{
    private static Random _source = new();

    /// <summary>A whole number in [min, max).</summary>
    public static int Range(int min, int max) => _source.Next(min, max);

    /// <summary>A real number in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)_source.NextDouble() * (max - min);

    /// <summary>Makes the draws repeatable (tests).</summary>
    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>Draws from a source of the test's own (one that gives chosen values, to reach a boundary).</summary>
    internal static void Use(Random source) => _source = source;

    internal static void Reset() => _source = new Random();
}
