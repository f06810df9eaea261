namespace Brightmatch.Platform;

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame;
