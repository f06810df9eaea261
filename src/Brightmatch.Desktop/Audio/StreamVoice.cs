using Raylib_cs;

namespace Brightmatch.Desktop.Audio;

/// <summary>A started voice: a music stream decoding one clip, looping without a gap when asked to.</summary>
internal sealed unsafe class StreamVoice : IAudioVoice
{
    private Music _music;

    private StreamVoice(Music music) => _music = music;

    /// <summary>Starts playing <paramref name="image"/>; null when the stream cannot be opened.</summary>
    public static StreamVoice? Start(WavImage image, float volume, bool loop)
    {
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, image.Data, image.Length);
        if (!Raylib.IsMusicValid(music))
            return null;
        music.Looping = loop;
        var voice = new StreamVoice(music);
        voice.SetVolume(volume);
        Raylib.PlayMusicStream(music);
        return voice;
    }

    public bool IsPlaying => Raylib.IsMusicStreamPlaying(_music);

    public void SetVolume(float volume) => Raylib.SetMusicVolume(_music, Math.Clamp(volume, 0f, 1f));

    /// <summary>Refills the stream's buffers; a one-shot voice stops itself at its end.</summary>
    public void Feed() => Raylib.UpdateMusicStream(_music);

    public void Dispose()
    {
        Raylib.StopMusicStream(_music);
        Raylib.UnloadMusicStream(_music);
        _music = default;
    }
}
