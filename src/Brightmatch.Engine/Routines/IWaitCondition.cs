namespace Brightmatch.Platform;

/// <summary>A yield value checked once per frame; the routine resumes when it stops waiting.</summary>
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}
