using System.Globalization;

namespace KorvexNS;

/// <summary>
/// One flat analytics record. The event, its parameters, time and sequence number are fixed at creation; the device
/// fields are added when its batch is built, so late device answers still reach it. Empty fields are left out.
/// </summary>
public sealed class KorvexLogItem
{
    private static readonly Lock lockObj = new();
    private static int logIndex;

    private readonly OrderedDictionary<string, string> data = new(StringComparer.Ordinal);

    /// <param name="parameters">In order; entries whose key or value is null are dropped, an empty value stays.</param>
    public KorvexLogItem(string ev, IEnumerable<KeyValuePair<string, string?>>? parameters)
    {
        FilterAndAdd("value", parameters is null ? "{}" : KorvexJson.ToJson(WithoutNulls(parameters)));
        FilterAndAdd("ev", ev);
        FilterAndAdd("clientTs", KorvexBase.GetTimestamp().ToString(CultureInfo.InvariantCulture));
        FilterAndAdd("logIndex", GetIndex().ToString(CultureInfo.InvariantCulture));
    }

    public KorvexLogItem(string ev) : this(ev, null) { }

    /// <summary>The fields so far, in the order they were added.</summary>
    public IReadOnlyDictionary<string, string> Fields => data;

    /// <summary>Adds the device and session fields and returns every field.</summary>
    public IReadOnlyDictionary<string, string> ToMap()
    {
        var info = Korvex.instance?.GetStaticInfo();
        if (info is null)
            return data;
        FilterAndAdd("gameName", info.gameName);
        FilterAndAdd("deviceId", info.deviceid);
        FilterAndAdd("package", info.pn);
        FilterAndAdd("platform", info.platform);
        FilterAndAdd("idfa", info.idfa);
        FilterAndAdd("uid", info.uid);
        FilterAndAdd("idfv", info.idfv);
        FilterAndAdd("androidId", info.android_id);
        FilterAndAdd("attrid", info.attrid);
        FilterAndAdd("sessionId", info.sessionId);
        return data;
    }

    /// <summary>The next sequence number: unique and increasing within the process, from 0.</summary>
    public static int GetIndex()
    {
        lock (lockObj)
            return logIndex++;
    }

    public void FilterAndAdd(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            data[key] = value;
    }

    private static IEnumerable<KeyValuePair<string, string>> WithoutNulls(IEnumerable<KeyValuePair<string, string?>> parameters)
    {
        foreach (var (key, value) in parameters)
        {
            if (key is not null && value is not null)
                yield return new(key, value);
        }
    }

    internal static void Reset()
    {
        lock (lockObj)
            logIndex = 0;
    }
}
