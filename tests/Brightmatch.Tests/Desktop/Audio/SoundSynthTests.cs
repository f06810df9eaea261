/*
 * Checks the parts that sounds are built from: filters, envelope, oscillators, sample conversion
 * and the mixing of notes. A test typically makes a buffer with known content, runs one step and
 * compares a peak, an average or a pitch with a range, since exact samples would be too strict.
 * LowPass, RemoveDc and Normalize change the buffer they are given, so it has to be measured after
 * the call. Sine supplies the input for the filter tests, and ZeroCrossings measures pitch.
 */
using Brightmatch.Desktop.Audio;

namespace Brightmatch.Tests.Desktop.Audio;

public class SoundSynthTests
{
    /// <summary>
    /// A tone far below the cutoff keeps at least 90 percent of its height, one ten times above it
    /// at most 5 percent, and one right at the cutoff falls in between.
    /// </summary>
    [Theory]
    [InlineData(100f, 2000f, 0.9f, 1.01f)]
    [InlineData(10000f, 1000f, 0f, 0.05f)]
    [InlineData(3000f, 3000f, 0.3f, 0.8f)]
    public void Low_pass_keeps_low_tones_and_removes_high_ones(float frequency, float cutoff, float minGain, float maxGain)
    {
        var wave = Sine(frequency, SoundSynth.SampleRate / 2);

        SoundSynth.LowPass(wave, cutoff, cutoff, circular: false);

        // Judge the settled second half, past the filter's start-up.
        Assert.InRange(SoundSynth.Peak(wave.AsSpan(wave.Length / 2)), minGain, maxGain);
    }

    [Fact]
    public void Circular_filters_leave_a_periodic_buffer_joined_at_its_ends()
    {
        // 441 whole cycles of 441 Hz: the buffer repeats seamlessly before filtering.
        var wave = Sine(441f, SoundSynth.SampleRate);
        // A sine is steepest where it crosses zero, so its first step is about the largest it
        // takes; the factor 1.5 leaves some room.
        var naturalStep = MathF.Abs(wave[1] - wave[0]) * 1.5f;

        SoundSynth.LowPass(wave, 600f, 600f, circular: true);
        SoundSynth.RemoveDc(wave, circular: true);

        Assert.InRange(MathF.Abs(wave[0] - wave[^1]), 0f, naturalStep);
    }

    [Fact]
    public void Remove_dc_takes_out_a_constant_offset()
    {
        float[] wave = [.. Sine(220f, SoundSynth.SampleRate).Select(s => s * 0.5f + 0.3f)];

        SoundSynth.RemoveDc(wave, circular: false);

        // The first half is skipped while the filter settles. The second holds 110 whole cycles of
        // 220 Hz, which cancel out, so what is left of the average is offset.
        Assert.InRange(wave.AsSpan(wave.Length / 2).ToArray().Average(), -0.005f, 0.005f);
    }

    [Theory]
    [InlineData(0.01f, 0.1f, 0.6f, 0.2f, 0.5f)]
    [InlineData(0.002f, 0.3f, 0f, 0.005f, 0.302f)]
    [InlineData(0.2f, 0.1f, 0.5f, 0.1f, 0.05f)] // released during the attack
    public void Envelope_starts_and_ends_at_zero_and_never_jumps(float attack, float decay, float sustain, float release, float hold)
    {
        var envelope = new Envelope(attack, decay, sustain, release);
        const float dt = 1f / SoundSynth.SampleRate;

        Assert.Equal(0f, envelope.GainAt(0f, hold));
        // The release begins at the hold time, so the gain must be back at zero after hold plus
        // release, even where the attack was cut short.
        Assert.Equal(0f, envelope.GainAt(hold + release, hold), 6);
        var largestStep = 0f;
        for (var t = 0f; t < hold + release; t += dt)
            largestStep = Math.Max(largestStep, Math.Abs(envelope.GainAt(t + dt, hold) - envelope.GainAt(t, hold)));
        // The steepest a smooth segment may be: the whole range over its shortest segment, curve included.
        var allowed = 2f * dt / Math.Min(attack, Math.Min(decay, release));
        // The shortest segment sets the limit: the 10 ms attack in the first case, the 2 ms attack
        // in the second.
        Assert.True(largestStep <= allowed, $"gain jumped by {largestStep}, allowed {allowed}");
    }

    [Fact]
    public void Envelope_holds_its_sustain_level()
    {
        var envelope = new Envelope(0.01f, 0.1f, 0.6f, 0.2f);

        // The attack ends at 0.01 s at full gain and the decay at 0.11 s, so 0.5 s lies well
        // inside the sustain.
        Assert.Equal(1f, envelope.GainAt(0.01f, hold: 1f), 3);
        Assert.Equal(0.6f, envelope.GainAt(0.5f, hold: 1f), 3);
    }

    [Fact]
    public void Glide_ends_at_its_target_pitch()
    {
        // With no attack, decay or release and full sustain, the envelope leaves the wave's height
        // alone.
        var tone = new Tone(Waveform.Sine, 200f, 1f, new Envelope(0f, 0f, 1f, 0f)) { GlideTo = 800f };

        var samples = SoundSynth.Render(tone);

        const int windowsPerSecond = 20;
        var window = SoundSynth.SampleRate / windowsPerSecond;
        // Each cycle counts once, so the count in a twentieth of a second times 20 is the pitch in
        // hertz, in steps of 20: 10 crossings mean 200 Hz.
        float early = ZeroCrossings(samples.AsSpan(0, window)) * windowsPerSecond;
        float late = ZeroCrossings(samples.AsSpan(samples.Length - window)) * windowsPerSecond;
        Assert.InRange(early, 190f, 240f);
        Assert.InRange(late, 740f, 810f);
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void Oscillators_stay_in_range_and_centred(Waveform wave)
    {
        var tone = new Tone(wave, 441f, 1f, new Envelope(0f, 0f, 1f, 0f));

        var samples = SoundSynth.Render(tone);

        Assert.InRange(SoundSynth.Peak(samples), 0.5f, 1.1f);
        Assert.InRange(samples.Average(), -0.02f, 0.02f);
    }

    [Fact]
    public void Pcm_conversion_clips_instead_of_wrapping_round()
    {
        var pcm = SoundSynth.ToPcm16([1.5f, -1.5f, 0.5f, 0f]);

        // Both ends clip to the same size, so the lowest value is -32767 and not -32768; 0.5 gives
        // 16383.5, rounded to 16384.
        Assert.Equal([short.MaxValue, -short.MaxValue, 16384, 0], pcm);
    }

    [Fact]
    public void Normalise_sets_the_loudest_sample_to_the_peak()
    {
        float[] samples = [0.1f, -0.4f, 0.2f];

        SoundSynth.Normalize(samples, 0.8f);

        // The loudest sample counts by its size, not its sign: 0.8 / 0.4 doubles them all.
        Assert.Equal([0.2f, -0.8f, 0.4f], samples);
    }

    [Fact]
    public void A_note_past_the_end_of_a_loop_wraps_to_its_start()
    {
        var note = new Tone(Waveform.Sine, 440f, 0.5f, new Envelope(0.01f, 0f, 1f, 0.01f));

        var loop = Mix.Loop(1f).Add(note, at: 0.75f).ToPcm(0.5f);

        Assert.Equal(SoundSynth.SampleRate, loop.Length);
        // The note starts at 0.75 s and sounds for about half a second, so only its wrapped tail
        // can make the first fifth of the loop loud. The cast to int avoids the overflow of
        // Math.Abs on short.MinValue.
        Assert.Contains(loop[..(SoundSynth.SampleRate / 5)], s => Math.Abs((int)s) > 8000);
    }

    [Fact]
    public void A_clip_grows_to_hold_its_last_note()
    {
        var note = Tone.Struck(Waveform.Sine, 440f, 0.005f, 0.1f);

        var clip = Mix.Clip().Add(note).Add(note, at: 0.4f).ToPcm(0.5f);

        // The two lengths are rounded to whole samples separately, hence the tolerance.
        Assert.Equal(SoundSynth.SamplesFor(0.4f) + SoundSynth.SamplesFor(note.Length), clip.Length, tolerance: 2);
    }

    private static float[] Sine(float frequency, int length) =>
        [.. Enumerable.Range(0, length).Select(i => MathF.Sin(2f * MathF.PI * frequency * i / SoundSynth.SampleRate))];

    private static int ZeroCrossings(ReadOnlySpan<float> samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            // Only upward crossings count, which makes one per cycle.
            if (samples[i - 1] < 0f && samples[i] >= 0f)
                count++;
        }

        return count;
    }
}
