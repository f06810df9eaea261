using Brightmatch.Platform;
using Brightmatch.Services;

namespace KorvexNS;

/// <summary>
/// Attribution over the install-attribution SDK. A record known from an earlier run (the preference
/// "KORVEX_ATTRINFO") is delivered during start-up; each record the SDK delivers replaces the stored one on the next
/// frame.
/// </summary>
public sealed class TrackerHelper : AttributionHelper
{
    public const string SAVE_ATTR_KEY = "KORVEX_ATTRINFO";
    public const string RECEIVER_NAME = "InternalObject";

    /// <summary>A newly delivered record still to be stored; null when none.</summary>
    private string? jsonStr;

    public override string getAttrVersion() => "v0.0.3-tracker";

    public override string getAttrName() => "tracker";

    public override string? GetAttributionDeviceId() => AttributionSdk.GetAdid();

    public override void InnerInit(Behaviour owner, KorvexConfig config)
    {
        if (string.IsNullOrEmpty(config.trackerAppkey))
            Debug.LogError("find error! no tracker key has set");
        var trackerConfig = new AttributionConfig(config.trackerAppkey ?? "",
            config.debug ? AttributionEnvironment.Sandbox : AttributionEnvironment.Production)
        {
            LogLevel = config.debug ? AttributionLogLevel.Verbose : AttributionLogLevel.Info,
        };
        AddReceiver(owner);
        trackerConfig.SetAttributionChangedDelegate(AttributionChangedCallback, RECEIVER_NAME);
        AttributionSdk.Start(trackerConfig);
        ReadStoredRecord();
    }

    public override void update()
    {
        if (jsonStr is null)
            return;
        KorvexBase.Log("save tracker json in update " + jsonStr);
        Preferences.SetString(SAVE_ATTR_KEY, jsonStr);
        SavePolicy.Save(SaveReason.Attribution);
        jsonStr = null;
    }

    private static void AddReceiver(Behaviour owner)
    {
        var receiver = owner.Transform.Find(RECEIVER_NAME)?.GameObject;
        if (receiver is not null)
        {
            Debug.Log("find InternalObject auto");
        }
        else
        {
            Debug.Log("add InternalObject auto");
            receiver = GameObject.Create(RECEIVER_NAME, owner.Transform);
        }
        if (receiver.GetComponent<AttributionReceiver>() is null)
        {
            Debug.Log("try to add tracker script");
            receiver.AddComponent<AttributionReceiver>();
        }
        else
        {
            Debug.Log("tracker has added");
        }
    }

    private void ReadStoredRecord()
    {
        var text = Preferences.GetString(SAVE_ATTR_KEY);
        if (string.IsNullOrEmpty(text))
            return;
        KorvexBase.Log("get Attribution from tracker local save " + text);
        // only our own JSON is ever stored; anything else is left for the next delivery to replace
        if (AttributionInfo.FromJson(text) is not { } stored)
        {
            Debug.LogError($"the stored attribution \"{text}\" is not a record; waiting for the tracker's");
            return;
        }
        info = stored;
        CallOnce();
    }

    private void AttributionChangedCallback(AttributionRecord record)
    {
        info = new AttributionInfo(record.Network, record.Campaign, record.Adgroup, record.Creative);
        jsonStr = info.ToJson();
        KorvexBase.Log("get Attribution from tracker" + jsonStr);
        CallOnce();
    }
}
