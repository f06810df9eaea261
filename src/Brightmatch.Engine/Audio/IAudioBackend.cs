namespace Brightmatch.Platform;

/// <summary>Plays named clips. Without an audio device every call is a silent no-op.</summary>
public interface IAudioBackend
{
    /// <summary>Plays a clip once; volume 0..1, pitch 1 = normal.</summary>
    void PlayOneShot(string clip, float volume, float pitch);

    /// <summary>Starts a voice (music or a looped/long sound) and returns its handle (&gt; 0), or 0 when it cannot play.</summary>
    int StartVoice(string clip, float volume, bool loop);

    void StopVoice(int voice);

    void SetVoiceVolume(int voice, float volume);

    bool IsVoicePlaying(int voice);

    /// <summary>Called once per frame by the host.</summary>
    void Update();
}
