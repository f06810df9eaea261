namespace Brightmatch.Platform;

/// <summary>
/// Plays named clips on its object, on scaled time in the update phase, <see cref="Speed"/> times as fast (0 pauses).
/// The rest clip is the clip of the first bool parameter that is true (<see cref="AddBoolClip"/>), else
/// <see cref="DefaultClip"/>; it plays whenever the animator is enabled or has nothing to play, and a change of
/// bools switches between rest clips. A trigger with a transition plays its clip (one transition per frame, in the
/// order they were added); a trigger no transition uses stays set until one does or it is reset. A clip that is not
/// looping reports its end through <see cref="ClipEnded"/> and the message "OnAnimationEnd" (with the clip name) to
/// the object's behaviours, then holds its last pose unless a looping rest clip takes over.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = [];
    private readonly List<(string Trigger, string Clip)> _triggerTransitions = [];
    private readonly List<(string Parameter, string Clip)> _boolClips = [];
    private readonly HashSet<string> _triggers = [];
    private readonly Dictionary<string, bool> _bools = [];
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, int> _ints = [];
    private float _speed = 1f;

    /// <summary>Name of the clip to rest in when no bool clip applies.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Playback rate; 0 pauses, negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = Math.Max(0f, value);
    }

    /// <summary>Raised with the clip's name when a clip that does not loop reaches its end.</summary>
    public event Action<string>? ClipEnded;

    public AnimationClip AddClip(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        return clip;
    }

    /// <summary>Starts a clip from its beginning.</summary>
    public void Play(string clip)
    {
        if (_clips.TryGetValue(clip, out var found))
            Start(found);
        else
            Debug.LogError($"{nameof(Animator)} on '{Name}' has no clip '{clip}'");
    }

    public void AddTriggerTransition(string trigger, string toClip) => _triggerTransitions.Add((trigger, toClip));

    public void AddBoolClip(string parameter, string clipWhenTrue) => _boolClips.Add((parameter, clipWhenTrue));

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);

    /// <summary>The rest clip the parameters call for now, if the animator has it.</summary>
    private AnimationClip? RestClip()
    {
        foreach (var (parameter, clip) in _boolClips)
            if (GetBool(parameter) && _clips.TryGetValue(clip, out var found))
                return found;
        return DefaultClip is not null ? _clips.GetValueOrDefault(DefaultClip) : null;
    }

    // asked every frame: a loop, not a capturing lambda, so it allocates nothing
    private bool IsRestKind(AnimationClip clip)
    {
        if (clip.Name == DefaultClip)
            return true;
        foreach (var (_, name) in _boolClips)
            if (name == clip.Name)
                return true;
        return false;
    }
}
