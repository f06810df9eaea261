/*
 * Renders every clip of SoundLibrary up front, then plays it in one of two ways. PlayOneShot uses
 * a SoundPool, which only effects have; StartVoice opens a StreamVoice on a clip's WavImage and
 * returns a number that the other voice methods take. Update has to run regularly, as it feeds the
 * voices and drops those that have ended.
 */
using Brightmatch.Platform;
using Raylib_cs;

namespace Brightmatch.Desktop.Audio;

/// <summary>
/// Plays the synthesised clips through Raylib. It owns the audio device: it opens it and renders and loads
/// every clip at construction, and closes it on dispose. Without an audio device (a virtual screen, a headless
/// box) every call is a silent no-op.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Action<string> _log;
    private readonly bool _ready;
    private readonly Dictionary<string, SoundPool> _oneShots = [];
    private readonly Dictionary<string, WavImage> _streams = [];
    private readonly Dictionary<int, StreamVoice> _voices = [];
    private readonly List<int> _finished = [];
    private readonly HashSet<string> _reported = [];
    private int _lastVoice;
    private bool _disposed;

    /// <param name="log">Receives one line per problem: no device, an unknown clip name (once per name).</param>
    public RaylibAudioBackend(Action<string> log)
    {
        _log = log;
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        if (!_ready)
        {
            log("Audio: no audio device, sound is off.");
            return;
        }

        // Rendering is spread over threads, and ToList waits for all of it; the pools and images
        // are then created on the constructor's own thread. Results may come in any order, which
        // the dictionaries do not mind.
        var rendered = SoundLibrary.EffectNames.Concat(SoundLibrary.MusicNames)
            .AsParallel()
            .Select(name => (name, pcm: SoundLibrary.Render(name)))
            .ToList();
        foreach (var (name, pcm) in rendered)
        {
            if (SoundLibrary.IsEffect(name))
                _oneShots[name] = new SoundPool(pcm, VoicesPerClip);
            // Outside the if: effects get an image too, so they can also be started as voices.
            _streams[name] = new WavImage(pcm);
        }
    }

    public void PlayOneShot(string clip, float volume, float pitch)
    {
        if (!_ready || _disposed)
            return;
        if (_oneShots.TryGetValue(clip, out var pool))
            pool.Play(Math.Clamp(volume, 0f, 1f), Math.Clamp(pitch, 0.25f, 4f));
        else
            ReportUnknown(clip);
    }

    /// <summary>
    /// Returns 0 when no voice was started; real handles begin at 1.
    /// </summary>
    public int StartVoice(string clip, float volume, bool loop)
    {
        if (!_ready || _disposed)
            return 0;
        if (!_streams.TryGetValue(clip, out var image))
        {
            ReportUnknown(clip);
            return 0;
        }

        var voice = StreamVoice.Start(image, volume, loop);
        if (voice is null)
        {
            _log($"Audio: could not open a stream for '{clip}'.");
            return 0;
        }

        // Handles count up instead of being reused, so a stale one does not reach a newer voice.
        _voices[++_lastVoice] = voice;
        return _lastVoice;
    }

    /// <summary>
    /// Needs no check for a device or disposal: _voices is then empty, and an unknown handle does
    /// nothing.
    /// </summary>
    public void StopVoice(int voice)
    {
        if (_voices.Remove(voice, out var stopped))
            stopped.Dispose();
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var target))
            target.SetVolume(volume);
    }

    public bool IsVoicePlaying(int voice) => _voices.TryGetValue(voice, out var target) && target.IsPlaying;

    public void Update()
    {
        foreach (var (handle, voice) in _voices)
        {
            voice.Feed();
            if (!voice.IsPlaying)
                _finished.Add(handle);
        }

        // Ended voices are removed after the walk, so _voices does not change while it is
        // enumerated.
        foreach (var handle in _finished)
            StopVoice(handle);
        _finished.Clear();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        // Set first, so later play calls are silent. Voices go before the images they were started
        // from, and the device closes last.
        _disposed = true;
        foreach (var voice in _voices.Values)
            voice.Dispose();
        foreach (var pool in _oneShots.Values)
            pool.Dispose();
        foreach (var image in _streams.Values)
            image.Dispose();
        _voices.Clear();
        _oneShots.Clear();
        _streams.Clear();
        if (_ready)
            Raylib.CloseAudioDevice();
    }

    private void ReportUnknown(string clip)
    {
        // Add returns false for a name already seen, which limits the log to one line per name.
        if (_reported.Add(clip))
            _log($"Audio: no clip named '{clip}'.");
    }
}
