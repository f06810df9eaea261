using Raylib_cs;

namespace Brightmatch.Desktop.Audio;

/// <summary>The audio device through Raylib: it opens the device, holds the loaded clips, and closes it on dispose.</summary>
internal sealed class RaylibAudioDevice : IAudioDevice
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<string, SoundPool> _oneShots = [];
    private readonly Dictionary<string, WavImage> _streams = [];

    private RaylibAudioDevice()
    {
    }

    /// <summary>The device, or null (and a log line) where there is none, as under a virtual screen.</summary>
    public static RaylibAudioDevice? Open(Action<string> log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioDevice();
        log("Audio: no audio device, sound is off.");
        return null;
    }

    public void Load(string clip, short[] pcm, bool effect)
    {
        if (effect)
            _oneShots[clip] = new SoundPool(pcm, VoicesPerClip);
        _streams[clip] = new WavImage(pcm);
    }

    public void PlayOneShot(string clip, float volume, float pitch)
    {
        if (_oneShots.TryGetValue(clip, out var pool))
            pool.Play(volume, pitch);
    }

    public IAudioVoice? StartVoice(string clip, float volume, bool loop) =>
        _streams.TryGetValue(clip, out var image) ? StreamVoice.Start(image, volume, loop) : null;

    public void Dispose()
    {
        foreach (var pool in _oneShots.Values)
            pool.Dispose();
        foreach (var image in _streams.Values)
            image.Dispose();
        _oneShots.Clear();
        _streams.Clear();
        Raylib.CloseAudioDevice();
    }
}
