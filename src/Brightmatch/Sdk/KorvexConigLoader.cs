namespace KorvexNS;

/// <summary>The game's configuration hook: sees the parsed configuration (null when there was none) and returns the one to use.</summary>
public delegate KorvexConfig? KorvexConigLoader(KorvexConfig? config);
