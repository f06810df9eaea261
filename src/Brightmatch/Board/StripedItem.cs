namespace Brightmatch.Board;

/// <summary>The two striped sprites of one colour.</summary>
public sealed record StripedItem(string horizontal, string vertical);
