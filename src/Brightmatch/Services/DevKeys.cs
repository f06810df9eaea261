namespace Brightmatch.Services;

/// <summary>The testers' keys (W wins the level, L leaves one move or second, U opens a hundred levels, Space
/// reshuffles, F2 and F3 save and lay back the board's colours): only
/// with the host's <c>--dev</c> option, never for a player.</summary>
public static class DevKeys
{
    public static bool Enabled { get; set; }

    internal static void Reset() => Enabled = false;
}
