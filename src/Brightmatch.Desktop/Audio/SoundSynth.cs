namespace Brightmatch.Desktop.Audio;

/// <summary>
/// Building blocks for sounds made in memory: oscillators, note rendering, filters, mixing and conversion to
/// 16-bit mono PCM at <see cref="SampleRate"/>. Everything is deterministic.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static int SamplesFor(float seconds) => (int)MathF.Ceiling(seconds * SampleRate);

    /// <summary>
    /// One oscillator sample at <paramref name="phase"/> (in cycles). <paramref name="step"/> is the phase
    /// advance per sample, used to round off the edges of square and saw waves so they do not alias into hiss.
    /// </summary>
    public static float Oscillate(Waveform wave, double phase, double step, ref uint noise)
    {
        var p = phase - Math.Floor(phase);
        return wave switch
        {
            Waveform.Sine => (float)Math.Sin(2 * Math.PI * p),
            Waveform.Triangle => (float)(1 - 4 * Math.Abs((p + 0.25) % 1 - 0.5)),
            Waveform.Saw => (float)(2 * p - 1 - PolyBlep(p, step)),
            Waveform.Square => (float)((p < 0.5 ? 1 : -1) + PolyBlep(p, step) - PolyBlep((p + 0.5) % 1, step)),
            Waveform.Noise => NextNoise(ref noise),
            _ => throw new ArgumentOutOfRangeException(nameof(wave), wave, null),
        };
    }

    /// <summary>Renders a note from its first sample to the end of its release.</summary>
    public static float[] Render(Tone tone)
    {
        var samples = new float[SamplesFor(tone.Length)];
        var glide = Math.Pow((tone.GlideTo ?? tone.Frequency) / tone.Frequency, 1.0 / samples.Length);
        double frequency = tone.Frequency;
        var noise = tone.Seed == 0 ? 1u : tone.Seed;
        double phase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / SampleRate;
            var step = frequency / SampleRate;
            if (tone.VibratoDepth > 0f)
                step *= MathF.Pow(2f, tone.VibratoDepth * MathF.Sin(2f * MathF.PI * tone.VibratoRate * t) / 12f);
            samples[i] = Oscillate(tone.Wave, phase, step, ref noise) * tone.Envelope.GainAt(t, tone.Hold) * tone.Gain;
            phase += step;
            frequency *= glide;
        }

        if (tone.Cutoff is { } cutoff)
            LowPass(samples, cutoff, tone.CutoffTo ?? cutoff, circular: false);
        return samples;
    }

    /// <summary>
    /// Two-pole low-pass whose cutoff glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.
    /// A circular buffer (a music loop) is filtered as if it repeated forever, so its ends still join.
    /// </summary>
    public static void LowPass(Span<float> samples, float fromHz, float toHz, bool circular)
    {
        const int retune = 32; // a gliding cutoff only needs a fresh coefficient now and then
        var glide = MathF.Pow(toHz / fromHz, retune / (float)Math.Max(1, samples.Length));
        float a = 0f, b = 0f;
        for (var pass = circular ? 0 : 1; pass < 2; pass++)
        {
            float hz = fromHz, k = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                if (i % retune == 0)
                {
                    k = 1f - MathF.Exp(-2f * MathF.PI * hz / SampleRate);
                    hz *= glide;
                }

                a += k * (samples[i] - a);
                b += k * (a - b);
                if (pass == 1)
                    samples[i] = b;
            }
        }
    }

    /// <summary>Removes any constant offset with a gentle high-pass at about 20 Hz.</summary>
    public static void RemoveDc(Span<float> samples, bool circular)
    {
        const float pole = 0.997f;
        float previousIn = 0f, previousOut = 0f;
        for (var pass = circular ? 0 : 1; pass < 2; pass++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var output = samples[i] - previousIn + pole * previousOut;
                previousIn = samples[i];
                previousOut = output;
                if (pass == 1)
                    samples[i] = output;
            }
        }
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="offset"/>,
    /// wrapping round the end when <paramref name="wrap"/> is set (loops).</summary>
    public static void MixInto(Span<float> target, ReadOnlySpan<float> source, int offset, float gain, bool wrap)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var at = offset + i;
            if (wrap)
                at %= target.Length;
            else if (at >= target.Length)
                break;
            target[at] += source[i] * gain;
        }
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> samples, float peak)
    {
        var current = Peak(samples);
        if (current <= 0f)
            return;
        var gain = peak / current;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>Short raised-cosine fades at both ends, so a clip always starts and stops at silence.</summary>
    public static void FadeEdges(Span<float> samples, float seconds)
    {
        var n = Math.Min(SamplesFor(seconds), samples.Length / 2);
        for (var i = 0; i < n; i++)
        {
            var gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / n);
            samples[i] *= gain;
            samples[^(i + 1)] *= gain;
        }
    }

    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    // Band-limited step correction at the wave's discontinuities.
    private static double PolyBlep(double p, double step)
    {
        if (step <= 0)
            return 0;
        if (p < step)
        {
            var x = p / step;
            return x + x - x * x - 1;
        }

        if (p > 1 - step)
        {
            var x = (p - 1) / step;
            return x * x + x + x + 1;
        }

        return 0;
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
