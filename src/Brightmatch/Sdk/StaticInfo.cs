using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// The device and session record whose fields every uploaded record carries. On the desktop the package identifier
/// is <see cref="Application.Identifier"/>, the advertising identifier is the platform's stand-in id, and the settings
/// identifier is an id derived for this game from the machine's id (see <see cref="SettingsIdentifier"/>). The device
/// name is the model text: the machine's own name often is a person's.
/// </summary>
public sealed class StaticInfo
{
    public readonly string? gameName;
    public readonly string pn;
    public readonly string deviceid;
    public readonly string platform = "android";
    public readonly string uid = "";
    public readonly string sessionId;
    public readonly string idfv = "";
    public readonly string android_id;
    public readonly string? attrid;
    public readonly string model;
    public readonly string deviceName;
    public readonly string systemVersion;
    public readonly string network;

    public StaticInfo(string? gameName, string? attrid)
    {
        this.gameName = gameName;
        this.attrid = attrid;
        pn = Application.Identifier;
        deviceid = SystemInfo.DeviceUniqueIdentifier;
        sessionId = deviceid + "_" + KorvexBase.GetTimestamp() + "_" + GameRandom.Range(0, 100);
        android_id = ReadAndroidId(pn);
        model = SystemInfo.DeviceModel;
        deviceName = SystemInfo.DeviceModel;
        systemVersion = SystemInfo.OperatingSystem;
        network = NetworkText(Network.InternetReachability);
        // the advertising id is an answer that comes later; records built before it leave the field out
        Engine.Current.Post(() => idfa = SystemInfo.AdvertisingIdentifier);
    }

    /// <summary>The advertising identifier; empty text until the platform has answered.</summary>
    public string idfa { get; private set; } = "";

    private static string ReadAndroidId(string packageIdentifier)
    {
        try
        {
            return SettingsIdentifier.Read(packageIdentifier);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            KorvexBase.Log("get android id catch exception", e);
            return "";
        }
    }

    private static string NetworkText(NetworkReachability reachability) => reachability switch
    {
        NetworkReachability.NotReachable => "none",
        NetworkReachability.ReachableViaLocalAreaNetwork => "wifi",
        _ => "4g",
    };
}
