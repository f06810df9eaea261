using Brightmatch.Platform;

namespace Brightmatch.Board;

/// <summary>
/// The board's fixed waits, one object each: a wait holds only its length and the routine reads it when it is
/// yielded, so the cascade and the hint yield these instead of making one every step.
/// </summary>
internal static class BoardWaits
{
    public static readonly WaitForSeconds Tenth = new(0.1f);
    public static readonly WaitForSeconds Fifth = new(0.2f);
    public static readonly WaitForSeconds Half = new(0.5f);
    public static readonly WaitForSeconds Second = new(1f);
    public static readonly WaitForEndOfFrame EndOfFrame = new();
}
