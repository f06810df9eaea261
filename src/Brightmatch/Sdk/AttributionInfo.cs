using System.Text.Json;
using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>Where an install came from, as the attribution network reports it.</summary>
public sealed record AttributionInfo(string? network, string? campaign, string? adgroup, string? createive)
{
    /// <summary>What a stored record without one of the four keys reads for it.</summary>
    public const string Unknown = "unknow";

    /// <summary>The stored and logged form: the four keys in order, a missing value as empty text.</summary>
    public string ToJson() => KorvexJson.ToJson(
    [
        new("network", network ?? ""),
        new("campaign", campaign ?? ""),
        new("adgroup", adgroup ?? ""),
        new("createive", createive ?? ""),
    ]);

    /// <summary>Reads a stored record; null when the text is not a JSON object. A key that is missing, or does not
    /// hold a text, reads "unknow".</summary>
    public static AttributionInfo? FromJson(string text)
    {
        try
        {
            using var document = JsonInput.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return null;
            return new AttributionInfo(Field(root, "network"), Field(root, "campaign"), Field(root, "adgroup"), Field(root, "createive"));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Field(JsonElement root, string key) =>
        root.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : Unknown;
}
