using Brightmatch.Platform;
using Brightmatch.Services;

namespace KorvexNS;

/// <summary>
/// The game's door to the services SDK: registers the configuration hook and the advert listeners, turns a rewarded
/// video into one result for the screen that asked, shows and hides the banner, marks paid installs from the
/// attribution result, starts the game after Play, and takes the native side's messages (<see cref="ReceiveEvent"/>).
/// </summary>
public sealed partial class SDKManager : ManagerBase<SDKManager>, ISDKManager
{
    public const string SHOW_BANNER_KEY = "showBanner";
    public const string ORGANIC = "Organic";

    /// <summary>True while the game wants the banner shown.</summary>
    public bool showBanner;

    /// <summary>The game's player side; set when the game is put together.</summary>
    public static IBridgePlayer? Player { get; set; }

    public override void Init()
    {
        try
        {
            KorvexConfig.SetKorvexConfigLoader(config =>
            {
                Debug.Log("run into the loader");
                return config;
            });
            RegisterAdListeners();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

    protected override void Start()
    {
        if (Korvex.instance is { } korvex)
            korvex.SetAttributionInfoListener(AttationInfoCallback);
        else
            Debug.LogWarning("SDKManager: there is no SDK object; the install's attribution is not heard");
    }

    /// <summary>Shows the cash side of the economy for every install that is not organic; never hides it.</summary>
    public void AttationInfoCallback(AttributionInfo? info)
    {
        if (info is null)
        {
            Debug.LogError("渠道:info null!");
            return;
        }
        Debug.Log("渠道:" + info.ToJson());
        if (info.network != ORGANIC)
            CashFeatures.Shown = true;
    }

    /// <summary>The Play button: the player record is loaded for this device, the loading overlay shows and the game
    /// scene loads.</summary>
    public void SDKLogin()
    {
        Player?.LoginInit(SystemInfo.DeviceUniqueIdentifier);
        GameObject.Find(ObjectNames.Canvas)?.Transform.Find(ObjectNames.Loading)?.GameObject.SetActive(true);
        SceneManager.LoadScene(ObjectNames.GameScene);
    }

    public void LogOut() => Debug.Log("SDK LogOut");

    public void LoginSuccess(string text) => Debug.Log("SDK LoginSuccess!!!!!!!!!!!!!! " + text);

    /// <summary>Purchases are not offered.</summary>
    public void Pay() { }

    /// <summary>Purchases are not offered.</summary>
    public void SDKShowPayDialog() { }

    internal static void ResetPlayer() => Player = null;
}
