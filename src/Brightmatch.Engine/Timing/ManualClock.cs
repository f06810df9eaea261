namespace Brightmatch.Platform;

/// <summary>A clock that moves only when told to; tests and headless scripted runs drive time with it.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; set; }

    public void Advance(double seconds) => Now += seconds;
}
