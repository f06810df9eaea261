namespace Brightmatch.Desktop.Audio;

/// <summary>The sound hardware, as thin as it can be: clips loaded by name, then played once or as voices. Used on
/// the window's thread only.</summary>
internal interface IAudioDevice : IDisposable
{
    /// <summary>Takes a synthesised clip; an effect can then be played once, any clip as a voice.</summary>
    void Load(string clip, short[] pcm, bool effect);

    void PlayOneShot(string clip, float volume, float pitch);

    /// <summary>Starts a voice of a loaded clip; null when no stream could be opened.</summary>
    IAudioVoice? StartVoice(string clip, float volume, bool loop);
}
