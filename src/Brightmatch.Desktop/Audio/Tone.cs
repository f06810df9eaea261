namespace Brightmatch.Desktop.Audio;

/// <summary>
/// One note: an oscillator held for <see cref="Hold"/> seconds under an envelope, optionally gliding in pitch,
/// wobbling (vibrato) and softened by a low-pass filter.
/// </summary>
public sealed record Tone(Waveform Wave, float Frequency, float Hold, Envelope Envelope)
{
    /// <summary>Frequency reached at the end of the note (exponential glide); null keeps the pitch.</summary>
    public float? GlideTo { get; init; }

    public float Gain { get; init; } = 1f;

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>Low-pass cutoff in Hz at the start; null leaves the tone unfiltered.</summary>
    public float? Cutoff { get; init; }

    /// <summary>Cutoff at the end of the note; null keeps <see cref="Cutoff"/>.</summary>
    public float? CutoffTo { get; init; }

    /// <summary>Seed of the noise oscillator, so every render is the same.</summary>
    public uint Seed { get; init; } = 0x9E3779B9u;

    /// <summary>Seconds from the start to the end of the release.</summary>
    public float Length => Hold + Envelope.Release;

    /// <summary>A struck note whose whole length is its attack and decay.</summary>
    public static Tone Struck(Waveform wave, float frequency, float attack, float decay)
    {
        var envelope = Envelope.Pluck(attack, decay);
        return new Tone(wave, frequency, envelope.StrikeLength, envelope);
    }
}
