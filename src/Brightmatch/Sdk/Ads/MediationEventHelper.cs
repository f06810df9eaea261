/*
 * Builds the log items for shown and clicked adverts. BuildAdShow and BuildAdClick differ only in
 * the event name; both go through Build, which takes the map of figures and adds the placement and
 * the advert kind. No state is kept, and each call fills a new map.
 */
using System.Globalization;

namespace KorvexNS;

/// <summary>Turns the figures of a show or click report into the parameters of the "ad_show" and "ad_click" records.</summary>
public static class MediationEventHelper
{
    /// <summary>The eight figures in their fixed order; empty for a report without figures.</summary>
    public static OrderedDictionary<string, string?> BuildParamWithCallbackInfo(MediationCallbackInfo? info)
    {
        var map = new OrderedDictionary<string, string?>(StringComparer.Ordinal);
        // An empty map rather than null lets Build go on adding its own keys, so a report without
        // figures still yields a record with unitId and adtype.
        if (info is null)
            return map;
        map.Add("network_firm_id", Text(info.network_firm_id));
        map.Add("adsource_id", info.adsource_id);
        map.Add("adsource_index", Text(info.adsource_index));
        map.Add("adsource_price", Text(info.adsource_price));
        map.Add("adsource_isheaderbidding", Text(info.adsource_isheaderbidding));
        map.Add("publisher_revenue", Text(info.publisher_revenue));
        map.Add("network_type", info.network_type);
        map.Add("network_placement_id", info.network_placement_id);
        return map;
    }

    public static KorvexLogItem BuildAdShow(KorvexAdType type, string? unitId, MediationCallbackInfo? info) =>
        Build(KorvexEvent.AD_SHOW, type, unitId, info);

    public static KorvexLogItem BuildAdClick(KorvexAdType type, string? unitId, MediationCallbackInfo? info) =>
        Build(KorvexEvent.AD_CLICK, type, unitId, info);

    private static KorvexLogItem Build(string ev, KorvexAdType type, string? unitId, MediationCallbackInfo? info)
    {
        var map = BuildParamWithCallbackInfo(info);
        // New keys land at the end, so a full record has ten entries: the eight figures, then
        // unitId and adtype.
        map["unitId"] = unitId;
        map["adtype"] = type.ToString();
        return new KorvexLogItem(ev, map);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point: 0.25 gives "0.25" even on a device whose
    /// culture would write "0,25".
    /// </summary>
    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
