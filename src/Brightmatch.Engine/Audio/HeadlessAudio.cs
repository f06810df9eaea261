/*
 * Records sound requests in memory instead of playing them: one-shots pile up in a list, while
 * voices stay in a dictionary from their start until they are stopped.
 */
namespace Brightmatch.Platform;

/// <summary>Silent audio that remembers what was played, for tests.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    private readonly Dictionary<int, (string Clip, float Volume, bool Loop)> _voices = [];
    private int _nextVoice = 1;

    public List<(string Clip, float Volume, float Pitch)> OneShots { get; } = [];
    public IReadOnlyDictionary<int, (string Clip, float Volume, bool Loop)> Voices => _voices;

    public void PlayOneShot(string clip, float volume, float pitch) => OneShots.Add((clip, volume, pitch));

    public int StartVoice(string clip, float volume, bool loop)
    {
        // Handles count up from 1, which leaves 0 free for the interface's cannot-play result.
        var id = _nextVoice++;
        _voices[id] = (clip, volume, loop);
        return id;
    }

    public void StopVoice(int voice) => _voices.Remove(voice);

    public void SetVoiceVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v))
            _voices[voice] = v with { Volume = volume };
    }

    /// <summary>
    /// No playing time is modelled, so even a non-looping voice counts as playing until StopVoice
    /// removes it.
    /// </summary>
    public bool IsVoicePlaying(int voice) => _voices.ContainsKey(voice);

    public void Update() { }
}
