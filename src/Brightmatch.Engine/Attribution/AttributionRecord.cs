namespace Brightmatch.Platform;

/// <summary>The attribution SDK's answer: the advertising source of this install.</summary>
public sealed record AttributionRecord(string Network, string Campaign, string Adgroup, string Creative);
