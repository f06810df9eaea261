namespace Brightmatch.Desktop.Audio;

/// <summary>
/// Attack, decay and release in seconds, sustain as a level 0..1. Every segment is curved so the gain never
/// jumps: a note starts and ends at exactly zero.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: quick rise, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float attack, float decay) => new(attack, decay, 0f, 0.005f);

    /// <summary>Length of the percussive part of <see cref="Pluck"/>; use it as the hold time.</summary>
    public float StrikeLength => Attack + Decay;

    /// <summary>Gain at <paramref name="t"/> seconds of a note released after <paramref name="hold"/> seconds.</summary>
    public float GainAt(float t, float hold)
    {
        if (t <= 0f)
            return 0f;
        if (t < hold)
            return Held(t);
        if (Release <= 0f)
            return 0f;
        var r = (t - hold) / Release;
        return r >= 1f ? 0f : Held(hold) * (1f - r) * (1f - r);
    }

    private float Held(float t)
    {
        if (t < Attack)
        {
            var a = t / Attack;
            return a * a * (3f - 2f * a);
        }

        if (Decay <= 0f)
            return Sustain;
        var d = Math.Min(1f, (t - Attack) / Decay);
        return Sustain + (1f - Sustain) * (1f - d) * (1f - d);
    }
}
