namespace Brightmatch.Platform;

/// <summary>What the transport learned about one request, handed to the frame thread whole.</summary>
internal readonly record struct WebResponse(WebResult Result, long Code, byte[] Data, string? Error);
