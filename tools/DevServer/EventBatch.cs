namespace DevServer;

/// <summary>A checked batch of custom events.</summary>
/// <param name="Dropped">Events the game had to drop while it waited offline.</param>
internal sealed record EventBatch(string Id, long Dropped, IReadOnlyList<CustomEvent> Events);
