namespace Brightmatch.Platform;

/// <summary>Supplies pointer, keys, window size and focus once per frame.</summary>
public interface IInputBackend
{
    /// <summary>Fills the raw state for this frame. Called once at the start of each engine step.</summary>
    void Poll(RawInput into);
}
