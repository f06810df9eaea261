namespace Brightmatch.Services;

/// <summary>The testers' keys (W wins the level, L leaves one move or second, U opens a hundred levels): only
/// with the host's <c>--dev</c> option, never for a player.</summary>
public static class DevKeys
{
    public static bool Enabled { get; set; }

    internal static void Reset() => Enabled = false;
}
