/*
 * Runs the start-up sequence in two steps: Init requests the settings, and RunAfterGetConfig does
 * the rest when they arrive, possibly some frames later. The per-frame work in Update stays idle
 * until hasInit is set as the last step. A null configuration ends the sequence early and leaves
 * hasInit false.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace KorvexNS;

public sealed partial class Korvex
{
    private void Init()
    {
        GameObject.AddComponent<MainThreadDispatcher>();
        KorvexConfig.GetConfig(this, RunAfterGetConfig);
    }

    private void RunAfterGetConfig(KorvexConfig? config)
    {
        Korvex.config = config;
        if (config is null)
        {
            Debug.LogError("Korvex fail to get any config from file or code");
            return;
        }
        // Set before the KorvexBase.Log calls below, which print nothing while the flag is false.
        KorvexBase.debug = config.debug;
        if (config.chn)
        {
            Debug.Log("set to upload log to chn");
            KorvexAnalytics.Instance.SetChn();
        }
        var attribution = AttributionHelper.GetInstance();
        Debug.Log("init sdk with " + SDK_VERSION + " " + attribution.getAttrVersion() + " " + KorvexMediation.MEDIATION_VERSION);
        KorvexBase.Log("init sdk with " + SDK_VERSION + config);
        KorvexAd.InitWithConfig(config);
        attribution.InnerInit(this, config);
        staticInfo = new StaticInfo(config.gameName, attribution.GetAttributionDeviceId());
        // This only queues the record; the upload timer starts counting once hasInit lets Update
        // run.
        Log(KorvexEvent.GAME_START,
        [
            new("model", staticInfo.model),
            new("version", SDK_VERSION),
            new("debug", config.debug ? "True" : "False"),
            new("attr_name", attribution.getAttrName()),
            new("attr_version", attribution.getAttrVersion()),
            new("mediation_version", KorvexMediation.MEDIATION_VERSION),
            new("channel", config.statChannel),
            new("adtag", config.adtag ?? ""),
        ]);
        KorvexHeartbeat.Instance.StartToSend(this);
        hasInit = true;
    }
}
