namespace Brightmatch.Desktop.Audio;

/// <summary>A clip playing on the device.</summary>
internal interface IAudioVoice : IDisposable
{
    bool IsPlaying { get; }

    void SetVolume(float volume);

    /// <summary>Keeps the voice fed; called once a frame.</summary>
    void Feed();
}
