namespace Brightmatch.Platform;

/// <summary>Resumes after the next fixed physics step. It holds nothing, so a routine that waits step after step
/// yields the one <see cref="Next"/> rather than make garbage on every step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Next = new();
}
