using System.Net.NetworkInformation;

namespace Brightmatch.Platform;

/// <summary>Internet reachability as the device reports it.</summary>
public static class Network
{
    /// <summary>When set (settings, tests), reported instead of what the network interfaces say.</summary>
    public static NetworkReachability? ReachabilityOverride { get; set; }

    /// <summary>When set (tests), how long a request given a time limit of so many seconds really waits.</summary>
    public static Func<float, TimeSpan>? TimeLimitOverride { get; set; }

    /// <summary>On the desktop: reachable over the local network when any non-loopback interface is up.</summary>
    public static NetworkReachability InternetReachability => ReachabilityOverride ?? FromInterfaces();

    private static NetworkReachability FromInterfaces()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            return NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException e)
        {
            // unknown is better treated as online: the request itself will report a real failure
            Debug.LogWarning($"network interfaces cannot be listed: {e.Message}");
            return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }

    internal static void Reset()
    {
        ReachabilityOverride = null;
        TimeLimitOverride = null;
    }
}
