namespace Brightmatch.Platform;

/// <summary>The engine's per-frame time values; <see cref="Time"/> reads them.</summary>
internal sealed class TimeState
{
    public const float FixedDelta = 0.02f;
    public const float MaximumDelta = 1f / 3f;

    /// <summary>Seconds without input after which decor stops drifting (a screen left alone comes to rest).</summary>
    public const float DecorCalmSeconds = 5f;

    private readonly IClock _clock;
    private readonly double _start;
    private double _last;
    private double _fixedAccumulator;

    public TimeState(IClock clock)
    {
        _clock = clock;
        _start = _last = clock.Now;
    }

    public float TimeScale = 1f;

    /// <summary>While true, scaled time does not advance whatever the scale (the game is covered).</summary>
    public bool Suspended;
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double Time;
    public double UnscaledTime;
    public double FixedTime;
    public double RealtimeSinceStartup;
    public int FrameCount;
    public bool InFixedStep;

    /// <summary>Real time that runs only while someone is at the game: decor drifts on it.</summary>
    public double DecorTime;
    public float DecorDeltaTime;
    private double _lastInput;

    /// <summary>Reads the clock at the start of a frame.</summary>
    public void BeginFrame()
    {
        var now = _clock.Now;
        RealtimeSinceStartup = now - _start;
        UnscaledDeltaTime = (float)Math.Clamp(now - _last, 0, MaximumDelta);
        _last = now;
        DeltaTime = Suspended ? 0f : UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FrameCount++;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>Moves decor time on after this frame's input; <paramref name="active"/> when there was any.</summary>
    public void AfterInput(bool active)
    {
        if (active)
            _lastInput = RealtimeSinceStartup;
        DecorDeltaTime = RealtimeSinceStartup - _lastInput <= DecorCalmSeconds ? UnscaledDeltaTime : 0f;
        DecorTime += DecorDeltaTime;
    }

    /// <summary>True while another fixed step of scaled time is due this frame.</summary>
    public bool TakeFixedStep()
    {
        if (_fixedAccumulator < FixedDelta - 1e-9)
            return false;
        _fixedAccumulator -= FixedDelta;
        FixedTime += FixedDelta;
        return true;
    }
}
