namespace Brightmatch.Platform;

/// <summary>
/// Plays named clips through the engine's audio backend: one voice for <see cref="Play"/> (music, loops) and
/// any number of one-shots. Volume and mute changes reach the playing voice at once; disabling or destroying
/// the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private bool _mute;
    private int _voice;

    /// <summary>The clip <see cref="Play"/> starts; changing it does not restart a playing voice.</summary>
    public string? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Mathf.Clamp01(value);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }

    /// <summary>Pitch of one-shots (1 = as recorded); the backend plays voices at their own pitch.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Read when <see cref="Play"/> starts the voice.</summary>
    public bool Loop { get; set; }

    /// <summary>
    /// Plays <see cref="Clip"/> when the source comes alive and on every later enable. The first time waits for the
    /// first frame, so values set right after <c>AddComponent</c> count.
    /// </summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying => _voice != 0 && Engine.Current.Audio.IsVoicePlaying(_voice);

    private float EffectiveVolume => _mute ? 0f : _volume;

    /// <summary>Starts <see cref="Clip"/> on this source's voice, replacing what it was playing.</summary>
    public void Play()
    {
        if (!CanPlay(nameof(Play)))
            return;
        Stop();
        if (Clip is null)
        {
            Debug.LogWarning($"AudioSource on '{Name}' has no clip to play");
            return;
        }
        _voice = Engine.Current.Audio.StartVoice(Clip, EffectiveVolume, Loop);
    }

    public void Stop()
    {
        if (_voice == 0)
            return;
        Engine.Current.Audio.StopVoice(_voice);
        _voice = 0;
    }

    /// <summary>Plays a clip once over whatever the voice is playing, at this source's volume times the scale, unless
    /// the engine's <see cref="VoiceLimiter"/> holds it back.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        var engine = Engine.Current;
        if (CanPlay(nameof(PlayOneShot)) && engine.Voices.TryStart(clip, Time.FrameCount, Time.RealtimeSinceStartupAsDouble))
            engine.Audio.PlayOneShot(clip, EffectiveVolume * volumeScale, Pitch);
    }

    protected internal override void OnEnable()
    {
        if (Started)
            PlayIfAwaited();
    }

    protected internal override void Start() => PlayIfAwaited();

    protected internal override void OnDisable() => Stop();

    private void PlayIfAwaited()
    {
        // a Play() issued before the first frame must not be restarted
        if (PlayOnAwake && Clip is not null && !IsPlaying)
            Play();
    }

    private bool CanPlay(string operation)
    {
        if (IsActiveAndEnabled)
            return true;
        Debug.LogWarning($"AudioSource.{operation} on '{Name}': the source is disabled or inactive");
        return false;
    }

    private void ApplyVolume()
    {
        if (_voice != 0)
            Engine.Current.Audio.SetVoiceVolume(_voice, EffectiveVolume);
    }
}
