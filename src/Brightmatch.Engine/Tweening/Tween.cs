namespace Brightmatch.Platform;

/// <summary>
/// A value moving from a start to an end over a duration, evaluated against its clock:
/// value = lerp(from, to, ease(clamp((now − start) / duration))). Created through the static factories, set up with
/// the fluent methods in the same frame, run by the engine. A tween on a destroyed target is dropped without a word;
/// one that starts on a property another tween is animating replaces it. Yield a tween in a routine to wait for it.
/// </summary>
public sealed partial class Tween : IWaitCondition
{
    private readonly Action? _begin;
    private readonly Action<float> _apply;
    private Action? _onComplete;
    private double _createdAt;
    private double _startAt;
    private bool _started;

    private Tween(Component? target, TweenProperty property, float duration, Action? begin, Action<float> apply)
    {
        Target = target;
        Property = property;
        Duration = Math.Max(0f, duration);
        _begin = begin;
        _apply = apply;
        _createdAt = TweenRunner.Current.Now(TimeBase);
        TweenRunner.Current.Add(this);
    }

    internal Component? Target { get; }
    internal TweenProperty Property { get; }
    internal bool Started => _started;

    public float Duration { get; }
    public float Delay { get; private set; }

    /// <summary>The curve; <see cref="Ease.OutQuad"/> unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>How many times it plays; −1 forever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }
    public TweenTime TimeBase { get; private set; } = TweenTime.Scaled;

    /// <summary>True until it completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once it has reached its end (or was killed with completion).</summary>
    public bool IsComplete { get; private set; }

    bool IWaitCondition.KeepWaiting => IsActive;

    /// <summary>A new tween with this one's settings and callbacks, from now: what a pooled object's template started
    /// plays again in each of its lives.</summary>
    internal Tween Replay()
    {
        var again = new Tween(Target, Property, Duration, _begin, _apply)
        {
            Ease = Ease,
            Delay = Delay,
            Loops = Loops,
            LoopType = LoopType,
            _onComplete = _onComplete,
        };
        return again.SetTime(TimeBase);
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds (on the tween's clock) before it starts and takes its start value.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all (−1 forever); completion comes after the last.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        return this;
    }

    public Tween SetTime(TweenTime time)
    {
        var shift = TweenRunner.Current.Now(time) - TweenRunner.Current.Now(TimeBase);
        _createdAt += shift;
        _startAt += shift;
        TimeBase = time;
        return this;
    }

    /// <summary>Adds an action to run once when the tween completes (not when it is killed without completing).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (!complete || TargetGone)
        {
            IsActive = false;
            return;
        }
        if (!_started)
            Begin();
        if (IsActive)
            Finish();
    }

    private bool TargetGone => Target is not null && Target.IsDestroyed;

    /// <summary>Brings the tween to the given time of its clock.</summary>
    internal void Advance(double now)
    {
        if (!IsActive)
            return;
        if (TargetGone)
        {
            IsActive = false;
            return;
        }
        if (!_started)
        {
            if (now < _createdAt + Delay)
                return;
            Begin();
            if (!IsActive)
                return;
        }
        var elapsed = now - _startAt;
        if (Loops > 0 && elapsed >= (double)Duration * Loops)
            Finish();
        else
            Apply(Easing.Evaluate(Ease, ProgressAt(elapsed)));
    }

    private void Begin()
    {
        _started = true;
        _startAt = _createdAt + Delay;
        TweenRunner.Current.ReplaceOthers(this);
        Guarded(_begin);
    }

    /// <summary>Progress through the current loop, 0..1, running backwards on the odd loops of a yoyo.</summary>
    private float ProgressAt(double elapsed)
    {
        if (Duration <= 0f)
            return EndProgress;
        var loop = Math.Floor(elapsed / Duration);
        var local = (float)((elapsed - loop * Duration) / Duration);
        return LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - local : local;
    }

    /// <summary>Where the last loop ends: the start again after an even number of yoyo loops, else the end.</summary>
    private float EndProgress => LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : 1f;

    private void Finish()
    {
        Apply(EndProgress);
        if (!IsActive)
            return;
        IsActive = false;
        IsComplete = true;
        Guarded(_onComplete);
    }

    private void Apply(float eased)
    {
        try
        {
            _apply(eased);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            IsActive = false;
        }
    }

    private void Guarded(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            IsActive = false;
        }
    }
}
