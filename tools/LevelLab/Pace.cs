using System.Globalization;

namespace Brightmatch.LevelLab;

/// <summary>
/// How long a player thinks over a move of a timed level: one figure for a whole run, drawn from a uniform spread
/// between Min and Max seconds by the run's seed. A person plays a level at a steady speed of their own, quicker or
/// slower than the next person; 1–3 s a move covers a quick player and a careful one.
/// </summary>
public readonly record struct Pace(float Min, float Max)
{
    public static readonly Pace Default = new(1f, 3f);

    /// <summary>A slow, careful player: a timed level keeps a margin for them, its median persona at this pace still
    /// reaching its band's lower edge.</summary>
    public static readonly Pace Slow = Fixed(2.5f);

    public static Pace Fixed(float seconds) => new(seconds, seconds);

    /// <summary>The seconds a move of the run with this seed, the same on every machine.</summary>
    public float For(int seed)
    {
        if (Max <= Min)
            return Min;
        // its own stream, so that the pace does not move with the bot's tie-breaks
        var draw = new Random(unchecked(seed * 7919 + 17)).NextDouble();
        return (float)(Min + (Max - Min) * draw);
    }

    /// <summary>"2.5" is a fixed pace, "1-3" a spread.</summary>
    public static Pace Parse(string text)
    {
        var dash = text.IndexOf('-', 1);
        var min = float.Parse(dash < 0 ? text : text[..dash], CultureInfo.InvariantCulture);
        var max = dash < 0 ? min : float.Parse(text[(dash + 1)..], CultureInfo.InvariantCulture);
        return min > 0 && max >= min ? new Pace(min, max) : throw new FormatException($"{text} is no pace (seconds, or MIN-MAX)");
    }

    public override string ToString() => Max <= Min
        ? Min.ToString(CultureInfo.InvariantCulture)
        : $"{Min.ToString(CultureInfo.InvariantCulture)}-{Max.ToString(CultureInfo.InvariantCulture)}";
}
