
namespace Brightmatch.Services;

/// <summary>
/// Entry points of subsystems built after the services: the SDK bridge, the panel manager and the preference
/// holder. Each subsystem sets its entry when it is wired in; an unset entry is skipped.
/// </summary>
public static class GameLinks
{
    /// <summary><c>SDKManager.Instance</c>: initialised second at host start-up, asked for the banner at login.</summary>
    public static Func<ISDKManager?>? SDKManager { get; set; }

    /// <summary><c>UIManager.Instance</c>: initialised third at host start-up.</summary>
    public static Func<ManagerInterface?>? UIManager { get; set; }

    /// <summary><c>InitScript.Instance</c>: the gem balance and the rewarded-advert lock-out period.</summary>
    public static Func<IInitScript?>? InitScript { get; set; }

    internal static void Reset()
    {
        SDKManager = null;
        UIManager = null;
        InitScript = null;
    }
}
