using System.Text.Json;
using Brightmatch.Platform;

namespace KorvexNS;

public sealed partial class KorvexConfig
{
    /// <summary>
    /// Reads the configuration file's text. Texts take strings or null, sizes take integers of 1 or more (others give
    /// the screen-width default), switches take only JSON booleans; any value of the wrong type makes the whole
    /// file unusable (null), as does a top level that is not an object.
    /// </summary>
    public static KorvexConfig? ParseFileContent(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Debug.LogError("Korvex fail to read config file");
            return null;
        }
        try
        {
            using var document = JsonInput.Parse(text);
            var config = FromObject(ReadObject(document.RootElement));
            Debug.Log("Korvex load config success from file ");
            return config;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Debug.LogError("get config from file getting unknow error" + e.GetType().Name + ": " + e.Message);
            return null;
        }
    }

    private static KorvexConfig FromObject(IReadOnlyDictionary<string, JsonElement> map)
    {
        // the screen width at the moment of parsing
        var width = Screen.Width - 10;
        return new KorvexConfig(
            GetStringFromDict(map, "gameName"),
            GetStringFromDict(map, "androidTrackerAppkey"),
            GetStringFromDict(map, "androidAltTrackerKey"),
            GetStringFromDict(map, "androidStatKey"),
            GetStringFromDict(map, "androidStatChannel"),
            "",
            GetStringFromDict(map, "androidMediationAppid"),
            GetStringFromDict(map, "androidMediationKey"),
            GetStringFromDict(map, "androidMediationRewardPlacementId"),
            GetStringFromDict(map, "androidMediationInterstitialPlacementId"),
            GetStringFromDict(map, "androidMediationBannePlacementId"),
            ToSize("bannerWidth", GetLongFromDict(map, "bannerWidth", width)),
            ToSize("bannerHeight", GetLongFromDict(map, "bannerHeight", width / 6)),
            GetBoolFromDict(map, "chn", false),
            GetStringFromDict(map, "adtag"),
            GetBoolFromDict(map, "debug", false));
    }

    /// <summary>The members of a top-level object; a key that occurs twice keeps its last value.</summary>
    private static Dictionary<string, JsonElement> ReadObject(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException($"the file holds a JSON {Describe(root)}, not an object");
        var map = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
            map[member.Name] = member.Value;
        return map;
    }

    internal static string? GetStringFromDict(IReadOnlyDictionary<string, JsonElement> map, string key)
    {
        if (!map.TryGetValue(key, out var value))
            return null;
        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Null => null,
            _ => throw WrongType(key, value, "text"),
        };
    }

    /// <summary>An integer of 1 or more; a missing key, 0 or a negative number gives <paramref name="defaultValue"/>.</summary>
    internal static long GetLongFromDict(IReadOnlyDictionary<string, JsonElement> map, string key, long defaultValue)
    {
        if (!map.TryGetValue(key, out var value))
            return defaultValue;
        if (!IsIntegerLiteral(value))
            throw WrongType(key, value, "integer");
        if (!value.TryGetInt64(out var number))
            throw new FormatException($"'{key}' holds {value.GetRawText()}, beyond the 64-bit range");
        return number >= 1 ? number : defaultValue;
    }

    internal static bool GetBoolFromDict(IReadOnlyDictionary<string, JsonElement> map, string key, bool defaultValue)
    {
        if (!map.TryGetValue(key, out var value))
            return defaultValue;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw WrongType(key, value, "boolean"),
        };
    }

    private static int ToSize(string key, long value) =>
        value <= int.MaxValue ? (int)value : throw new FormatException($"'{key}' holds {value}, beyond the 32-bit range");

    // 320.0 and 3.2e2 are numbers but not integers
    private static bool IsIntegerLiteral(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.GetRawText().IndexOfAny(['.', 'e', 'E']) < 0;

    private static FormatException WrongType(string key, JsonElement value, string expected) =>
        new($"'{key}' holds a JSON {Describe(value)} ({value.GetRawText()}) where a {expected} belongs");

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => IsIntegerLiteral(value) ? "integer" : "number with a fraction or exponent",
        JsonValueKind.True or JsonValueKind.False => "boolean",
        _ => value.ValueKind.ToString().ToLowerInvariant(),
    };
}
