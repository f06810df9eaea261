using System.Globalization;
using System.Text.Json;

namespace Brightmatch.Platform;

/// <summary>
/// How the simulated ad network behaves: the "ads" section of the settings file. Without a section it fills every
/// request after a short latency, so every rewarded path of the game can be played offline. A value that cannot
/// be used is a log line and its default.
/// </summary>
public sealed record AdNetworkSettings
{
    /// <summary>False makes every load fail.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>The share of loads that find an ad, 0 to 1.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Real seconds from a load request to its report.</summary>
    public double LoadLatency { get; init; } = 1;

    /// <summary>The share of showings that fail to play, 0 to 1.</summary>
    public double ShowFailureRate { get; init; }

    /// <summary>Real seconds a rewarded video must be watched to earn its reward.</summary>
    public double RewardedVideoLength { get; init; } = 15;

    /// <summary>Real seconds an interstitial's countdown runs; it can be closed at any time.</summary>
    public double InterstitialLength { get; init; } = 5;

    /// <summary>Seed of the network's own random draws; null for unseeded draws.</summary>
    public int? Seed { get; init; }

    /// <summary>Reads a section (null: none); bad values are logged and keep their defaults.</summary>
    public static AdNetworkSettings Read(JsonElement? section)
    {
        var defaults = new AdNetworkSettings();
        if (section is not { } s)
            return defaults;
        if (s.ValueKind != JsonValueKind.Object)
        {
            Debug.LogError($"settings: the \"{AdMediation.SettingsSection}\" section must be an object; the advert defaults apply");
            return defaults;
        }
        return new AdNetworkSettings
        {
            Enabled = Bool(s, "enabled", defaults.Enabled),
            FillRate = Number(s, "fillRate", defaults.FillRate, 0, 1),
            LoadLatency = Number(s, "loadLatency", defaults.LoadLatency, 0, 600),
            ShowFailureRate = Number(s, "showFailureRate", defaults.ShowFailureRate, 0, 1),
            RewardedVideoLength = Number(s, "rewardedVideoLength", defaults.RewardedVideoLength, 0.1, 600),
            InterstitialLength = Number(s, "interstitialLength", defaults.InterstitialLength, 0, 600),
            Seed = ReadSeed(s),
        };
    }

    private static bool Bool(JsonElement section, string key, bool fallback)
    {
        if (!section.TryGetProperty(key, out var value))
            return fallback;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            return value.GetBoolean();
        return Refuse(key, value, "true or false", fallback);
    }

    private static double Number(JsonElement section, string key, double fallback, double min, double max)
    {
        if (!section.TryGetProperty(key, out var value))
            return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && number >= min && number <= max)
            return number;
        var range = string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}");
        return Refuse(key, value, range, fallback);
    }

    private static int? ReadSeed(JsonElement section)
    {
        if (!section.TryGetProperty("seed", out var value) || value.ValueKind == JsonValueKind.Null)
            return null;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var seed))
            return seed;
        return Refuse<int?>("seed", value, "a whole number", null);
    }

    private static T Refuse<T>(string key, JsonElement value, string expected, T fallback)
    {
        Debug.LogError($"settings: \"{AdMediation.SettingsSection}.{key}\" is {value.GetRawText()}, not {expected}; using {Describe(fallback)}");
        return fallback;
    }

    private static string Describe<T>(T value) => value switch
    {
        null => "no seed",
        bool b => b ? "true" : "false",
        double d => d.ToString(CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };
}
