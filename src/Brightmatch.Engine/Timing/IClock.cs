namespace Brightmatch.Platform;

/// <summary>The only source of "now" for frames, routines and tweens: seconds since some fixed start.</summary>
public interface IClock
{
    double Now { get; }
}
