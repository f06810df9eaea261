using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>
/// Attribution over the install-attribution network. That network is not wired in yet: no record is stored or
/// delivered, so the game's callback waits and the install has no attribution device id.
/// </summary>
public sealed class TrackerHelper : AttributionHelper
{
    public override string getAttrVersion() => "v0.0.3-tracker";

    public override string getAttrName() => "tracker";

    public override string? GetAttributionDeviceId() => null;

    public override void InnerInit(Behaviour owner, KorvexConfig config)
    {
        if (string.IsNullOrEmpty(config.trackerAppkey))
            Debug.LogError("find error! no tracker key has set");
    }
}
