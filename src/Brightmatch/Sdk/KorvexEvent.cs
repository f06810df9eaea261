/*
 * Names the analytics events and builds the advert-load records, pairing an event name with its
 * parameters. A builder only creates the item; it is queued for upload when passed to Korvex.Log.
 */
namespace KorvexNS;

/// <summary>The analytics event names, and the builders of the advert-load records.</summary>
public static class KorvexEvent
{
    public const string GAME_START = "game_start";
    public const string ATTR_ON = "attr_on";
    public const string HEARTBEAT = "heartbeat";
    public const string AD_LOAD = "ad_load";
    public const string AD_LOAD_FAIL = "ad_load_fail";
    public const string AD_SHOW = "ad_show";
    public const string AD_CLICK = "ad_click";
    public const string AD_SHOW_FAIL = "ad_show_fail";
    public const string PAY_SUCCESS = "pay_success";

    /// <summary>
    /// Taken from the enum member's name, so it equals the type.ToString() text the builders send;
    /// renaming a member changes the uploaded "adtype".
    /// </summary>
    public const string AD_TYPE_REWARD = nameof(KorvexAdType.reward);
    public const string AD_TYPE_INTERSTITIAL = nameof(KorvexAdType.interstitial);
    public const string AD_TYPE_BANNER = nameof(KorvexAdType.banner);

    public static KorvexLogItem BuildAdLoad(KorvexAdType type, string? unitId) =>
        new(AD_LOAD, [new("unitId", unitId), new("adtype", type.ToString())]);

    public static KorvexLogItem BuildAdLoadFail(KorvexAdType type, string? unitId, string? code, string? message) =>
        new(AD_LOAD_FAIL, [new("unitId", unitId), new("adtype", type.ToString()), new("code", code), new("message", message)]);
}
