namespace Brightmatch.Platform;

/// <summary>Something a clip does when its playhead passes a time: a message to the object's behaviours, or an action.</summary>
internal sealed record ClipEvent(float Time, string? MethodName, object? Argument, Action? Action);
