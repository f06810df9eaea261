using System.Collections.Concurrent;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Audio;

/// <summary>
/// The game's audio: clips synthesised on a background thread once <see cref="StartSynthesis"/> is called (after
/// the first frame, so it is not held up), each handed to the device as it is ready. A one-shot asked for before its
/// clip is ready is skipped; looping music asked for before is started when its clip is ready, with the volume it
/// has by then, and counts as playing meanwhile; nothing waits. Without a device every call is a silent no-op.
/// </summary>
internal sealed class SynthesisedAudio : IAudioBackend, IDisposable
{
    private readonly IAudioDevice? _device;
    private readonly IReadOnlyList<string> _effects;
    private readonly IReadOnlyList<string> _music;
    private readonly Func<string, short[]> _render;
    private readonly Action<string> _log;
    private readonly ConcurrentQueue<(string Clip, short[] Pcm)> _synthesised = new();
    private readonly HashSet<string> _loaded = [];
    private readonly Dictionary<int, IAudioVoice> _voices = [];
    private readonly Dictionary<int, (string Clip, float Volume)> _waiting = [];
    private readonly List<int> _finished = [];
    private readonly HashSet<string> _reported = [];
    private readonly CancellationTokenSource _stop = new();
    private Task? _synthesis;
    private int _lastVoice;

    /// <param name="device">The device, or null for silence.</param>
    /// <param name="render">Synthesises a clip by name; called on background threads.</param>
    /// <param name="log">Receives one line per problem: an unknown clip name (once per name), a stream that would not open.</param>
    public SynthesisedAudio(IAudioDevice? device, IReadOnlyList<string> effects, IReadOnlyList<string> music, Func<string, short[]> render, Action<string> log)
    {
        (_device, _effects, _music, _render, _log) = (device, effects, music, render, log);
    }

    /// <summary>The game's own clips and music on a device.</summary>
    public static SynthesisedAudio ForGame(IAudioDevice? device, Action<string> log) =>
        new(device, [.. SoundLibrary.EffectNames], [.. SoundLibrary.MusicNames], SoundLibrary.Render, log);

    /// <summary>Whether every clip is on the device (at once without a device: there is nothing to make).</summary>
    public bool Ready => _device is null || _loaded.Count == _effects.Count + _music.Count;

    /// <summary>The background synthesis, done at once when none was started.</summary>
    public Task Synthesis => _synthesis ?? Task.CompletedTask;

    /// <summary>Synthesises every clip on background threads, the short effects first.</summary>
    public void StartSynthesis()
    {
        if (_device is null || _synthesis is not null)
            return;
        var token = _stop.Token;
        _synthesis = Task.Run(() => Parallel.ForEach(_effects.Concat(_music), new ParallelOptions { CancellationToken = token },
            clip => _synthesised.Enqueue((clip, _render(clip)))), token);
    }

    public void PlayOneShot(string clip, float volume, float pitch)
    {
        if (_device is null)
            return;
        if (_loaded.Contains(clip))
            _device.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f), Math.Clamp(pitch, 0.25f, 4f));
        else if (!_effects.Contains(clip))
            ReportUnknown(clip);
    }

    public int StartVoice(string clip, float volume, bool loop)
    {
        if (_device is null)
            return 0;
        if (_loaded.Contains(clip))
        {
            if (_device.StartVoice(clip, volume, loop) is not { } voice)
            {
                _log($"Audio: could not open a stream for '{clip}'.");
                return 0;
            }
            _voices[++_lastVoice] = voice;
            return _lastVoice;
        }
        if (!_effects.Contains(clip) && !_music.Contains(clip))
        {
            ReportUnknown(clip);
            return 0;
        }
        // music starts when it is ready; a sound that would come late is left out
        if (!loop)
            return 0;
        _waiting[++_lastVoice] = (clip, volume);
        return _lastVoice;
    }

    public void StopVoice(int voice)
    {
        _waiting.Remove(voice);
        if (_voices.Remove(voice, out var stopped))
            stopped.Dispose();
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var target))
            target.SetVolume(volume);
        else if (_waiting.TryGetValue(voice, out var waiting))
            _waiting[voice] = waiting with { Volume = volume };
    }

    public bool IsVoicePlaying(int voice) => _waiting.ContainsKey(voice) || _voices.TryGetValue(voice, out var target) && target.IsPlaying;

    public void Update()
    {
        if (_device is null)
            return;
        while (_synthesised.TryDequeue(out var clip))
        {
            _device.Load(clip.Clip, clip.Pcm, _effects.Contains(clip.Clip));
            _loaded.Add(clip.Clip);
            StartWaiting(clip.Clip);
        }
        foreach (var (handle, voice) in _voices)
        {
            voice.Feed();
            if (!voice.IsPlaying)
                _finished.Add(handle);
        }
        foreach (var handle in _finished)
            StopVoice(handle);
        _finished.Clear();
    }

    public void Dispose()
    {
        _stop.Cancel();
        try
        {
            _synthesis?.Wait();
        }
        catch (AggregateException e) when (e.InnerExceptions.All(static x => x is OperationCanceledException))
        {
            // stopped before every clip was made: nothing is missing that anyone will hear
        }
        foreach (var voice in _voices.Values)
            voice.Dispose();
        _voices.Clear();
        _waiting.Clear();
        _device?.Dispose();
        _stop.Dispose();
    }

    private void StartWaiting(string clip)
    {
        foreach (var (handle, waiting) in _waiting.Where(w => w.Value.Clip == clip).ToList())
        {
            _waiting.Remove(handle);
            if (_device!.StartVoice(clip, waiting.Volume, loop: true) is { } voice)
                _voices[handle] = voice;
            else
                _log($"Audio: could not open a stream for '{clip}'.");
        }
    }

    private void ReportUnknown(string clip)
    {
        if (_reported.Add(clip))
            _log($"Audio: no clip named '{clip}'.");
    }
}
