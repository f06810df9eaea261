namespace DevServer;

/// <summary>One accepted log record with the request headers of the batch that brought it.</summary>
/// <param name="Batch">Number of the accepted batch, counting from 1.</param>
internal sealed record KeptRecord(
    long Batch,
    DateTimeOffset Received,
    IReadOnlyDictionary<string, string> Headers,
    IReadOnlyDictionary<string, string> Fields);
