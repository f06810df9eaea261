namespace DevServer.Tests;

/// <summary>One element of the server's "/records" answer.</summary>
public sealed record KeptRecordView(
    long Batch,
    DateTimeOffset Received,
    Dictionary<string, string> Headers,
    Dictionary<string, string> Fields);
