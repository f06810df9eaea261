namespace Brightmatch.Desktop.Audio;

/// <summary>
/// A buffer that notes are placed on in time. A clip grows to fit its last note and is faded at both ends; a
/// loop has a fixed length and notes running past its end wrap round to the start, so it repeats seamlessly.
/// </summary>
public sealed class Mix
{
    private const float EdgeFadeSeconds = 0.003f;

    private float[] _samples;
    private readonly bool _loop;

    private Mix(float[] samples, bool loop)
    {
        _samples = samples;
        _loop = loop;
    }

    public static Mix Clip() => new([], loop: false);

    public static Mix Loop(float seconds) => new(new float[SoundSynth.SamplesFor(seconds)], loop: true);

    public int Length => _samples.Length;

    /// <summary>Renders <paramref name="tone"/> and adds it <paramref name="at"/> seconds from the start.</summary>
    public Mix Add(Tone tone, float at = 0f) => Add(SoundSynth.Render(tone), at);

    public Mix Add(ReadOnlySpan<float> samples, float at, float gain = 1f)
    {
        var offset = (int)MathF.Round(at * SoundSynth.SampleRate);
        if (!_loop && offset + samples.Length > _samples.Length)
            Array.Resize(ref _samples, offset + samples.Length);
        SoundSynth.MixInto(_samples, samples, offset, gain, _loop);
        return this;
    }

    public Mix LowPass(float fromHz, float toHz)
    {
        SoundSynth.LowPass(_samples, fromHz, toHz, _loop);
        return this;
    }

    /// <summary>Finishes the sound: offset removed, loudest sample at <paramref name="peak"/>, 16-bit PCM. It works in
    /// the mix's own buffer (a music loop's is megabytes), so the mix is used up.</summary>
    public short[] ToPcm(float peak)
    {
        var samples = _samples;
        _samples = [];
        SoundSynth.RemoveDc(samples, _loop);
        if (!_loop)
            SoundSynth.FadeEdges(samples, EdgeFadeSeconds);
        SoundSynth.Normalize(samples, peak);
        return SoundSynth.ToPcm16(samples);
    }
}
