namespace Brightmatch.Platform;

/// <summary>The clock a tween runs on: scaled game time, real time, or the fixed steps (which stop at time scale 0).</summary>
public enum TweenTime
{
    Scaled,
    Unscaled,
    Fixed,
}
