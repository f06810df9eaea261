using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>Deterministic value noise for textures (frost, wood grain, moss): the same picture on every start.</summary>
internal static class Noise
{
    /// <summary>A smooth value in [0, 1] varying over about one unit.</summary>
    public static float Value(Vector2 p, int seed = 0)
    {
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y);
        float fx = p.X - x, fy = p.Y - y;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        var top = Lerp(Hash(x, y, seed), Hash(x + 1, y, seed), fx);
        var bottom = Lerp(Hash(x, y + 1, seed), Hash(x + 1, y + 1, seed), fx);
        return Lerp(top, bottom, fy);
    }

    /// <summary>Three octaves of value noise, in [0, 1].</summary>
    public static float Fractal(Vector2 p, int seed = 0) =>
        (Value(p, seed) * 4f + Value(p * 2.03f, seed + 1) * 2f + Value(p * 4.01f, seed + 2)) / 7f;

    /// <summary>A pseudo-random value in [0, 1] for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
