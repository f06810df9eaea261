namespace Brightmatch.Desktop.Audio;

/// <summary>The few voices the sound recipes are built from, so every clip shares one soft palette.</summary>
internal static class Instruments
{
    /// <summary>Music-box chime: a sine with quieter, quicker-fading harmonics.</summary>
    public static Mix Bell(this Mix mix, float note, float at, float gain, float ring)
    {
        var f = SoundSynth.Midi(note);
        return mix
            .Add(Tone.Struck(Waveform.Sine, f, 0.004f, ring) with { Gain = gain }, at)
            .Add(Tone.Struck(Waveform.Sine, f * 2f, 0.003f, ring * 0.45f) with { Gain = gain * 0.3f }, at)
            .Add(Tone.Struck(Waveform.Sine, f * 3f, 0.002f, ring * 0.2f) with { Gain = gain * 0.1f }, at);
    }

    /// <summary>Soft plucked string for arpeggios: a triangle whose brightness closes as it fades.</summary>
    public static Mix Pluck(this Mix mix, float note, float at, float gain, float decay)
    {
        var f = SoundSynth.Midi(note);
        return mix
            .Add(Tone.Struck(Waveform.Triangle, f, 0.006f, decay) with { Gain = gain, Cutoff = 3200f, CutoffTo = 700f }, at)
            .Add(Tone.Struck(Waveform.Sine, f * 2f, 0.004f, decay * 0.3f) with { Gain = gain * 0.15f }, at);
    }

    /// <summary>Rounded lead for fanfares: a low-passed square over a sine an octave down.</summary>
    public static Mix Horn(this Mix mix, float note, float at, float gain, float hold)
    {
        var f = SoundSynth.Midi(note);
        var envelope = new Envelope(0.015f, 0.12f, 0.65f, 0.18f);
        return mix
            .Add(new Tone(Waveform.Square, f, hold, envelope) { Gain = gain * 0.5f, Cutoff = 2400f, CutoffTo = 1500f, VibratoDepth = 0.08f }, at)
            .Add(new Tone(Waveform.Sine, f, hold, envelope) { Gain = gain * 0.6f }, at)
            .Add(new Tone(Waveform.Sine, f / 2f, hold, envelope) { Gain = gain * 0.25f }, at);
    }

    /// <summary>Bubble pop: a sine that quickly bends up.</summary>
    public static Mix Pop(this Mix mix, float frequency, float at, float gain)
    {
        return mix
            .Add(Tone.Struck(Waveform.Sine, frequency, 0.003f, 0.09f) with { Gain = gain, GlideTo = frequency * 1.9f }, at)
            .Add(Tone.Struck(Waveform.Triangle, frequency * 2f, 0.002f, 0.04f) with { Gain = gain * 0.2f, GlideTo = frequency * 3f, Cutoff = 4000f }, at);
    }

    /// <summary>Low body of an impact: a sine falling in pitch.</summary>
    public static Mix Thud(this Mix mix, float frequency, float at, float gain, float decay)
    {
        return mix.Add(Tone.Struck(Waveform.Sine, frequency, 0.004f, decay) with { Gain = gain, GlideTo = frequency * 0.45f }, at);
    }

    /// <summary>Filtered noise: whooshes and booms with a slow rise, cracks and ticks with an instant one.</summary>
    public static Mix Hiss(this Mix mix, float at, float attack, float decay, float cutoff, float cutoffTo, float gain, uint seed)
    {
        return mix.Add(Tone.Struck(Waveform.Noise, 1f, attack, decay) with
        {
            Gain = gain,
            Cutoff = cutoff,
            CutoffTo = cutoffTo,
            Seed = seed,
        }, at);
    }
}
