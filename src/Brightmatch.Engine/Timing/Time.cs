namespace Brightmatch.Platform;

/// <summary>Scaled and unscaled frame time of the running engine.</summary>
public static class Time
{
    private static TimeState State => Engine.Current.TimeState;

    /// <summary>Scale of game time: 0 pauses scaled time, 3 runs it three times as fast.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds of this frame (the fixed delta inside a fixed step).</summary>
    public static float DeltaTime => State.InFixedStep ? TimeState.FixedDelta : State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;
    public static float FixedDeltaTime => TimeState.FixedDelta;

    /// <summary>Real seconds of this frame while someone is at the game, 0 once nobody has touched it for a few
    /// seconds: what only decorates moves on it, so that a screen left alone comes to rest.</summary>
    public static float DecorDeltaTime => State.DecorDeltaTime;

    /// <summary>Scaled game time since start (the fixed time inside a fixed step).</summary>
    public static float GameTime => (float)(State.InFixedStep ? State.FixedTime : State.Time);
    public static double GameTimeAsDouble => State.InFixedStep ? State.FixedTime : State.Time;
    public static float UnscaledTime => (float)State.UnscaledTime;
    public static float FixedTime => (float)State.FixedTime;
    public static float RealtimeSinceStartup => (float)State.RealtimeSinceStartup;
    /// <summary>Real seconds since the engine started, at full precision (for long-running services).</summary>
    public static double RealtimeSinceStartupAsDouble => State.RealtimeSinceStartup;
    public static int FrameCount => State.FrameCount;
}
