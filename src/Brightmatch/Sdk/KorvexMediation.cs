namespace KorvexNS;

/// <summary>Version label of the mediation plugin, reported in logs and in "game_start".</summary>
public static class KorvexMediation
{
    public const string MEDIATION_VERSION = "global-v5.6.8";
}
