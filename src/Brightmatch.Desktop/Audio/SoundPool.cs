using Raylib_cs;

namespace Brightmatch.Desktop.Audio;

/// <summary>One clip loaded once plus a few aliases of it, so the same clip can overlap itself.</summary>
internal sealed unsafe class SoundPool : IDisposable
{
    private readonly Sound[] _voices;
    private int _next;

    public SoundPool(short[] pcm, int voices)
    {
        Sound source;
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            source = Raylib.LoadSoundFromWave(wave);
        }

        _voices = new Sound[Math.Max(1, voices)];
        _voices[0] = source;
        for (var i = 1; i < _voices.Length; i++)
            _voices[i] = Raylib.LoadSoundAlias(source);
    }

    /// <summary>Plays on the next idle voice; when all are busy the one in turn restarts.</summary>
    public void Play(float volume, float pitch)
    {
        var chosen = _next;
        for (var i = 0; i < _voices.Length; i++)
        {
            var candidate = (_next + i) % _voices.Length;
            if (!Raylib.IsSoundPlaying(_voices[candidate]))
            {
                chosen = candidate;
                break;
            }
        }

        _next = (chosen + 1) % _voices.Length;
        var sound = _voices[chosen];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
    }

    public void Dispose()
    {
        for (var i = _voices.Length - 1; i > 0; i--)
            Raylib.UnloadSoundAlias(_voices[i]);
        Raylib.UnloadSound(_voices[0]);
    }
}
