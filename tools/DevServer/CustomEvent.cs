namespace DevServer;

/// <summary>One custom event of the game as the collector keeps it: its name, its envelope, and its JSON as sent.</summary>
internal sealed record CustomEvent(
    string Name,
    string InstallId,
    string PlaySessionId,
    long Seq,
    DateTimeOffset Time,
    string Version,
    int? Level,
    int? Attempt,
    LevelEnd? End,
    string Body);
