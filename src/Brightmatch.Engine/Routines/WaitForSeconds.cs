namespace Brightmatch.Platform;

/// <summary>Waits for seconds of scaled game time (does not advance at time scale 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
