namespace Brightmatch.Platform;

/// <summary>The clock a tween runs on: scaled game time, real time, the fixed steps (which stop at time scale 0), or
/// decor time (real time that stops a few seconds after the last input, for what only decorates).</summary>
public enum TweenTime
{
    Scaled,
    Unscaled,
    Fixed,
    Decor,
}
