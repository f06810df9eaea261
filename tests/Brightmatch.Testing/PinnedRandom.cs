namespace Brightmatch.Tests;

/// <summary>A random source whose every whole-number draw is <paramref name="pinned"/>, held to the draw's range
/// (int.MaxValue: always the largest value, int.MinValue: the smallest), and whose real draws are
/// <paramref name="fraction"/>: for reaching the boundary of a chance.</summary>
public sealed class PinnedRandom(int pinned, double fraction = 0.5) : Random
{
    public override int Next(int minValue, int maxValue) => maxValue <= minValue ? minValue : Math.Clamp(pinned, minValue, maxValue - 1);

    public override int Next(int maxValue) => Next(0, maxValue);

    public override int Next() => Next(0, int.MaxValue);

    public override double NextDouble() => fraction;

    protected override double Sample() => fraction;
}
