/*
 * Moves the current clip forward once per frame. Update takes at most one trigger transition,
 * switches between rest clips, then lets Advance move the playhead, pose the object, fire the
 * events passed and report the end. A clip begins through Start, which rewinds the playhead and
 * raises _generation. Handlers run in the middle of this and may start another clip, so Advance,
 * FireEvents and End compare the generation they began with and give up once it differs.
 */
namespace Brightmatch.Platform;

public sealed partial class Animator
{
    private AnimationClip? _current;
    private float _time;
    private int _nextEvent;
    private bool _ended;
    /// <summary>
    /// Counts starts rather than clips, so a handler that restarts the very same clip is noticed
    /// too.
    /// </summary>
    private int _generation;
    private int _startFrame = -1;

    public string? CurrentClip => _current?.Name;

    /// <summary>Position in the current clip (in the current pass of a looping one), 0..1.</summary>
    public float NormalizedTime => _current switch
    {
        null => 0f,
        { Length: <= 0f } => 1f,
        var clip => _time / clip.Length,
    };

    protected internal override void OnEnable()
    {
        _current = null;
        if (RestClip() is { } rest)
            Start(rest);
    }

    protected internal override void Update()
    {
        if (_current is null && RestClip() is { } rest)
            Start(rest);
        TakeTransition();
        if (_current is { } clip && IsRestKind(clip) && RestClip() is { } wanted && wanted != clip)
            Start(wanted);
        // A clip started earlier in this frame advances by 0, which keeps its first pose for a
        // frame yet still fires events at time 0.
        if (_current is not null && Speed > 0f)
            Advance(_current, _startFrame == Time.FrameCount ? 0f : Time.DeltaTime * Speed);
    }

    private void TakeTransition()
    {
        foreach (var (trigger, clip) in _triggerTransitions)
        {
            // A trigger whose clip is missing stays set and does not block later transitions.
            if (!_triggers.Contains(trigger) || !_clips.TryGetValue(clip, out var target))
                continue;
            _triggers.Remove(trigger);
            Start(target);
            return;
        }
    }

    private void Start(AnimationClip clip)
    {
        _current = clip;
        _time = 0f;
        _nextEvent = 0;
        _ended = false;
        _generation++;
        _startFrame = Time.FrameCount;
        Pose(clip);
    }

    private void Advance(AnimationClip clip, float delta)
    {
        if (_ended)
            return;
        var generation = _generation;
        var total = _time + delta;
        var looping = clip.Loop && clip.Length > 0f;
        // With length 1, time 0.9 and delta 1.3, the total is 2.2: two wraps, and the new time is
        // about 0.2. Events after 0.9 fire, then one whole pass, then those up to 0.2.
        var wraps = looping ? (int)MathF.Floor(total / clip.Length) : 0;
        _time = looping ? total - wraps * clip.Length : MathF.Min(total, clip.Length);
        Pose(clip);
        for (var i = 0; i < wraps; i++)
        {
            if (!FireEvents(clip, generation, clip.Length))
                return;
            _nextEvent = 0;
        }
        if (!FireEvents(clip, generation, _time))
            return;
        if (!looping && total >= clip.Length)
            End(clip, generation);
    }

    /// <summary>Fires the events up to a time; false when a handler switched clips, paused or removed the animator.</summary>
    private bool FireEvents(AnimationClip clip, int generation, float upTo)
    {
        var events = clip.Events;
        while (_nextEvent < events.Count && events[_nextEvent].Time <= upTo)
        {
            // The index moves on before the handler runs, so resuming after a pause does not fire
            // this event again, and a Start inside the handler keeps its reset to 0.
            var e = events[_nextEvent++];
            if (e.Action is not null)
                Guarded(static action => action(), e.Action);
            else if (e.MethodName is not null)
                GameObject.SendMessage(e.MethodName, e.Argument);
            if (generation != _generation || !IsActiveAndEnabled)
                return false;
            if (Speed <= 0f)
            {
                // paused by the event itself: hold the pose at the event
                _time = e.Time;
                Pose(clip);
                return false;
            }
        }
        return true;
    }

    private void End(AnimationClip clip, int generation)
    {
        // Set before the handlers run, so a later Update cannot report the same end twice.
        _ended = true;
        Guarded(ClipEnded, clip.Name);
        if (generation != _generation || !IsActiveAndEnabled)
            return;
        // the handlers may add or remove components: they hear of the end as the object stood when it came
        var listeners = GameObject.CopyComponents();
        foreach (var component in listeners)
            if (component is Behaviour { IsDestroyed: false } behaviour)
                MessageSender.TryCall(behaviour, "OnAnimationEnd", clip.Name, logMissing: false);
        GameObject.ReturnComponentsCopy(listeners);
        // Only a looping rest clip takes over; otherwise the last pose is held.
        if (generation == _generation && IsActiveAndEnabled && RestClip() is { Loop: true } rest && rest != clip)
            Start(rest);
    }

    private void Pose(AnimationClip clip)
    {
        if (clip.Sample is { } sample)
            Guarded(static s => s.sample(s.GameObject, s.NormalizedTime), (sample, GameObject, NormalizedTime));
    }

    // content code runs inside a frame: its faults are logged, never thrown into the engine
    private static void Guarded<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
