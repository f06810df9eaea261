using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brightmatch.Board;

/// <summary>
/// The targets asset of one level: its ordered goal records, stored as JSON
/// (<c>{"targets": [{"type": "COLLECT", "icon": "item_2", "color": 2, "targetCount": 20}]}</c>).
/// </summary>
public sealed class TargetLevel
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public List<TargetObject> targets = [];

    /// <summary>Reads an asset's text; null with the reason when it is not a valid targets asset.</summary>
    public static TargetLevel? Parse(string text, out string? problem)
    {
        TargetLevel? asset;
        try
        {
            asset = JsonSerializer.Deserialize<TargetLevel>(text, Json);
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
        problem = asset is null ? "the asset is empty" : Validate(asset);
        return problem is null ? asset : null;
    }

    private static string? Validate(TargetLevel asset)
    {
        if (asset.targets is null)
            return "it has no \"targets\" list";
        for (var i = 0; i < asset.targets.Count; i++)
        {
            var t = asset.targets[i];
            if (t is null)
                return $"record {i} is empty";
            if (!Enum.IsDefined(t.type))
                return $"record {i} has an unknown type {(int)t.type}";
            if (string.IsNullOrEmpty(t.icon))
                return $"record {i} has no icon";
        }
        return null;
    }
}
