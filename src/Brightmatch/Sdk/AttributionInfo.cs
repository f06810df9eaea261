namespace KorvexNS;

/// <summary>Where an install came from, as the attribution network reports it.</summary>
public sealed record AttributionInfo(string? network, string? campaign, string? adgroup, string? createive);
