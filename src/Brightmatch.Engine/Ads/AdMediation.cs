namespace Brightmatch.Platform;

/// <summary>
/// The process's ad-mediation network: the simulated one, configured by the settings file's "ads" section when it is
/// first asked for.
/// </summary>
public static class AdMediation
{
    public const string SettingsSection = "ads";

    private static IMediationSdk? _sdk;

    public static IMediationSdk Sdk => _sdk ??= new SimulatedMediation(AdNetworkSettings.Read(SettingsFile.Section(SettingsSection)));

    /// <summary>Puts another network in place (tests).</summary>
    internal static void Use(IMediationSdk sdk) => _sdk = sdk;

    internal static void Reset()
    {
        (_sdk as SimulatedMediation)?.Shutdown();
        _sdk = null;
    }
}
